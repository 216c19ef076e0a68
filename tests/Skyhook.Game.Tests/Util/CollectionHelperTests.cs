/*
 * Checks the list helpers, the weighted chooser and the random ranges, mostly at their edges:
 * empty lists, indices just out of range, zero chances and blends outside 0 to 1. Tests that draw
 * random numbers or read the log keep a headless host alive for their whole length. Random results
 * are checked by what holds for any draw, such as sorted contents or bounds, not by a fixed
 * sequence.
 */
using Skyhook.Engine;
using Sources;

namespace Skyhook.Game.Tests.Util;

public sealed class CollectionHelperTests
{
    [Fact]
    public void Empty_lists_give_the_empty_value_and_leave_the_list_alone()
    {
        using var host = new HeadlessHost();
        var empty = new List<string>();

        Assert.Equal(-1, ExtensionArray.GetRandomIndex(empty));
        Assert.Null(ExtensionArray.GetRandom(empty));
        Assert.Null(ExtensionArray.PickRandom(empty));
        Assert.Null(ExtensionArray.First(empty));
        Assert.Null(ExtensionArray.Last(empty));
        Assert.Null(ExtensionArray.PickFirst(empty));
        Assert.Null(ExtensionArray.PickLast(empty));
        // Index 1 is just past the end of a one-item list and gives null rather than an exception.
        Assert.Null(ExtensionArray.Pick(new List<string> { "a" }, 1));
    }

    [Fact]
    public void Picks_remove_what_they_return()
    {
        using var host = new HeadlessHost();
        var list = new List<int> { 1, 2, 3, 4, 5, 6 };

        // The list shrinks with each pick: 1 leaves 2 to 5 and 6, then 6 leaves 2, 3, 4, 5; index
        // 1 is now 3, which leaves 2, 4, 5, and the range from index 1 takes 4 and 5.
        Assert.Equal(1, ExtensionArray.PickFirst(list));
        Assert.Equal(6, ExtensionArray.PickLast(list));
        Assert.Equal(3, ExtensionArray.Pick(list, 1));
        Assert.Equal([4, 5], ExtensionArray.PickRange(list, 1, 2));
        Assert.Equal([2], list);

        var pool = new List<int> { 7, 8, 9 };
        // A set drops repeats, so three different values show that each draw removed its item.
        var picked = new HashSet<int> { ExtensionArray.PickRandom(pool), ExtensionArray.PickRandom(pool), ExtensionArray.PickRandom(pool) };
        Assert.Equal([7, 8, 9], picked.Order());
        Assert.Empty(pool);
    }

    [Fact]
    public void Shuffle_keeps_the_elements_and_swaps_need_two_valid_distinct_indices()
    {
        using var host = new HeadlessHost();
        var list = Enumerable.Range(0, 20).ToList();
        ExtensionArray.Shuffle(list);
        Assert.Equal(Enumerable.Range(0, 20), list.Order());
        // An even shuffle leaves 20 items in order about once in 2.4 * 10^18 runs, so chance will
        // not fail this.
        Assert.NotEqual(Enumerable.Range(0, 20), list);

        var one = new List<int> { 9 };
        ExtensionArray.Shuffle(one);
        Assert.Equal([9], one);

        var abc = new List<string> { "a", "b", "c" };
        // Equal, too large and negative indices are ignored without an exception.
        ExtensionArray.SwitchPlaces(abc, 2, 2);
        ExtensionArray.SwitchPlaces(abc, 0, 3);
        ExtensionArray.SwitchPlaces(abc, -1, 0);
        Assert.Equal(["a", "b", "c"], abc);
        ExtensionArray.SwitchPlaces(abc, 0, 2);
        Assert.Equal(["c", "b", "a"], abc);
    }

    [Fact]
    public void Clone_is_a_shallow_copy_and_index_of_compares_by_value()
    {
        // The string built from characters is a separate object from the literal "name". A search
        // by reference would skip it and return 2; a search by value returns 1.
        var row = new[] { "id", new string(['n', 'a', 'm', 'e']), "name" };
        var copy = ExtensionArray.Clone(row);
        copy[0] = "changed";

        Assert.Equal("id", row[0]);
        Assert.Equal(1, ExtensionArray.IndexOf(row, "name"));
        Assert.Equal(-1, ExtensionArray.IndexOf(row, "missing"));
        Assert.Equal(["x", "y"], ExtensionArray.Clone(new List<string> { "x", "y" }));
    }

    [Fact]
    public void A_chooser_gives_each_item_a_run_as_wide_as_its_chance()
    {
        using var host = new HeadlessHost();
        var chooser = new Chooser<string>();
        chooser.Add("a", 1);
        chooser.Add("b", 3);
        chooser.Add("never", 0);

        Assert.Equal(4, chooser.Total);
        // "a" covers index 0, "b" covers 1 to 3, and "never" has no index at all. Index 4 equals
        // the total and is therefore out of range.
        Assert.Equal(["a", "b", "b", "b"], Enumerable.Range(0, 4).Select(chooser.Choice));
        Assert.Null(chooser.Choice(4));
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message == "Choice index out of range. Choice: 4 Total:4");

        var more = new Chooser<string>();
        more.Add("c", 2);
        // The added chooser's run goes on the end, so "c" covers 4 and 5, and index 4 is now
        // valid.
        chooser.Add(more);
        Assert.Equal("c", chooser.Choice(5));
        Assert.Equal(6, chooser.Total);

        chooser.Clear();
        // With a total of 0 even index 0 is out of range, so the draw logs the error and gives
        // null.
        Assert.Null(chooser.ChoiceRandom());
        Assert.True(host.Log.Contains("Choice index out of range. Choice: 0 Total:0"));
    }

    [Fact]
    public void Integer_ranges_exclude_the_top_and_real_blends_clamp()
    {
        using var host = new HeadlessHost();
        var ints = new RangeValueInt(1, 4);
        // With 500 draws from three values, missing one is practically impossible, so the set
        // shows both that 3 is reached and 4 is not.
        var seen = Enumerable.Range(0, 500).Select(_ => ints.GetIntermediateRandomValue()).ToHashSet();
        Assert.Equal([1, 2, 3], seen.Order());

        var reals = new RangeValueFloat(1f, 4f);
        Assert.All(Enumerable.Range(0, 500), _ => Assert.InRange(reals.GetIntermediateRandomValue(), 1f, 4f));
        // 1 + (4 - 1) * 0.5 is 2.5. Unclamped, the next two would give 10 and -2.
        Assert.Equal(2.5f, reals.GetLerpValue(0.5f));
        Assert.Equal(4f, reals.GetLerpValue(3f));
        Assert.Equal(1f, reals.GetLerpValue(-1f));
    }
}
