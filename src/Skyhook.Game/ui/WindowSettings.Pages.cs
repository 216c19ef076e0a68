using Skyhook.Engine;

namespace Sources;

/// <summary>The settings window's pages: a row of tabs under the title, one page of rows showing at a time.</summary>
public sealed partial class WindowSettings
{
    /// <summary>The pages in the tabs' order; the window opens on the one shown last.</summary>
    public IReadOnlyList<SettingsPage> Pages { get; init; } = [];

    /// <summary>The actions and their bindings, the last page.</summary>
    public BindingsPage ControlsPage { get; init; } = null!;

    /// <summary>The first page: sound, music, volumes and language.</summary>
    public SceneObject GeneralPage => Pages[0].Rows;

    public Button BtnGeneralPage => Pages[0].Tab;

    public Button BtnControlsPage => Pages[^1].Tab;

    /// <summary>The index of the page showing.</summary>
    public int CurrentPage { get; private set; }

    /// <summary>Shows the page at <paramref name="index"/> and marks its tab; an index out of range changes nothing.</summary>
    public void ShowPage(int index)
    {
        if (index < 0 || index >= Pages.Count)
            return;
        CurrentPage = index;
        for (var i = 0; i < Pages.Count; i++)
        {
            Pages[i].Rows.SetActive(i == index);
            Pages[i].Face.Color = i == index ? ChosenLanguageColor : OtherLanguageColor;
        }
    }

    private void AwakePages()
    {
        for (var i = 0; i < Pages.Count; i++)
        {
            var page = i;
            Pages[i].Tab.OnClick += () => ShowPage(page);
        }
    }
}
