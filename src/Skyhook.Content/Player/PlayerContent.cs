using Skyhook.Engine;

namespace Skyhook.Content.Player;

/// <summary>Registers the player and its hook head under the names the tuning and the hook use.</summary>
public static class PlayerContent
{
    public static void Register()
    {
        Resources.Register(PlayerTemplate.Template);
        Resources.Register(HookTemplate.Template);
    }
}
