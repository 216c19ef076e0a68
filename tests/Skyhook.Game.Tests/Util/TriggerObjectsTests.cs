/*
 * Checks how TriggerObjectsManager reacts when something enters one of its trigger objects, for
 * each action it can take: hide the object, switch off its trigger, or do nothing. A TriggerYard
 * sets up the manager, the objects and a ball; Visit brings the ball to one object, and Reports
 * collects what the manager announced, with the object and the number left.
 */
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.Util;

public sealed class TriggerObjectsTests
{
    [Fact]
    public void Hiding_on_entry_counts_down_and_re_enabling_shows_them_all_again()
    {
        using var host = new HeadlessHost();
        var yard = new TriggerYard(3, TriggerObjectsManager.e_ActionOnTigger.DisableObj);
        Assert.Equal(3, yard.Manager.AmountObjects);

        for (var i = 0; i < 3; i++)
            yard.Visit(host, i);

        Assert.Equal([2, 1, 0], yard.Reports.Select(r => r.Left));
        Assert.Equal(yard.Objects, yard.Reports.Select(r => r.Obj));
        Assert.All(yard.Objects, o => Assert.False(o.SceneObject.ActiveSelf));

        // Switching the manager off and on starts a new round: the count returns to 3 and the
        // hidden objects show again.
        yard.Manager.Enabled = false;
        yard.Manager.Enabled = true;
        Assert.Equal(3, yard.Manager.AmountObjects);
        Assert.All(yard.Objects, o => Assert.True(o.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Switching_the_trigger_off_leaves_the_object_visible_and_silent()
    {
        using var host = new HeadlessHost();
        var yard = new TriggerYard(1, TriggerObjectsManager.e_ActionOnTigger.DisableTrigger);

        yard.Visit(host, 0);
        // The first visit disabled the collider, so this one must add no second report.
        yard.Visit(host, 0);

        Assert.Equal([0], yard.Reports.Select(r => r.Left));
        Assert.True(yard.Objects[0].SceneObject.ActiveSelf);
        Assert.False(yard.Objects[0].GetComponent<Collider>()!.Enabled);
    }

    [Fact]
    public void With_no_action_every_entry_is_reported_once_even_after_preparing_twice()
    {
        using var host = new HeadlessHost();
        var yard = new TriggerYard(1, TriggerObjectsManager.e_ActionOnTigger.None);
        // The yard has already prepared the manager. If this second call bound the object again,
        // each visit would be reported twice.
        yard.Manager.Prepare();

        yard.Visit(host, 0);
        yard.Visit(host, 0);

        Assert.Equal([1, 1], yard.Reports.Select(r => r.Left));
    }

    [Fact]
    public void A_collider_with_the_trigger_objects_own_tag_is_ignored_while_the_flag_is_set()
    {
        using var host = new HeadlessHost();
        var yard = new TriggerYard(1, TriggerObjectsManager.e_ActionOnTigger.None);
        yard.Ball.Tag = "Target";

        yard.Visit(host, 0);
        Assert.Empty(yard.Reports);

        yard.Objects[0]._ingoreByOwnTag = false;
        yard.Visit(host, 0);
        Assert.Single(yard.Reports);
    }

    [Fact]
    public void Replacing_or_removing_the_set_unbinds_the_old_objects()
    {
        using var host = new HeadlessHost();
        var yard = new TriggerYard(2, TriggerObjectsManager.e_ActionOnTigger.None);

        // Assigning a new set unbinds the old one at once but binds nothing yet: the count stays 0
        // and visits go unreported until Prepare runs.
        yard.Manager.Objects = [yard.Objects[1]];
        Assert.Equal(0, yard.Manager.AmountObjects);
        yard.Visit(host, 0);
        yard.Visit(host, 1);
        Assert.Empty(yard.Reports);

        yard.Manager.Prepare();
        yard.Visit(host, 0);
        yard.Visit(host, 1);
        Assert.Equal([yard.Objects[1]], yard.Reports.Select(r => r.Obj));

        yard.Manager.RemoveAllObjects();
        Assert.Null(yard.Manager.Objects);
        // Preparing without a set must be harmless, and the one report left is from before the
        // removal.
        yard.Manager.Prepare();
        yard.Visit(host, 1);
        Assert.Single(yard.Reports);
    }
}
