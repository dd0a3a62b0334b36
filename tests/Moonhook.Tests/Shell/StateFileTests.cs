/*
 * Checks StateFileOrder.Fields against the game manager by reflection, then against the keys of a
 * real state dump. The first test keeps the list free of unknown and repeated names; the second
 * checks the order that StateDump.Build gives them.
 */
using System.Reflection;
using Moonhook.Engine;
using Moonhook.Game.Hosting;
using Moonhook.Game.Shell;

namespace Moonhook.Tests.Shell;

/// <summary>The state file lists the game manager's fields in a fixed order, whichever slice declares them.</summary>
[Collection("scene")]
public class StateFileTests
{
    [Fact]
    public void Every_name_in_the_field_order_is_a_public_field_of_the_game_manager_once()
    {
        var fields = typeof(Gamemanager).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name).ToHashSet();
        var unknown = StateFileOrder.Fields.Where(n => !fields.Contains(n)).ToList();
        Assert.True(unknown.Count == 0, "not fields: " + string.Join(", ", unknown));
        Assert.Equal(StateFileOrder.Fields.Length, StateFileOrder.Fields.Distinct().Count());
    }

    [Fact]
    public void The_state_file_starts_with_the_listed_fields_in_order_and_ends_with_the_buttons()
    {
        using var g = new GameFixture();
        var keys = StateDump.Build(g.Gm, g.Scene, g.Host.Frame, GameScenes.StateFieldOrder).Select(kv => kv.Key).ToList();
        var listed = keys.Where(k => StateFileOrder.Fields.Contains(k)).ToList();
        Assert.Equal(listed, keys.Take(listed.Count));
        // A listed field may be absent from the dump, so the expected order is cut down to the
        // names that appear. The check before this one shows that they come first, with no other
        // key between them.
        Assert.Equal(StateFileOrder.Fields.Where(listed.Contains), listed);
        Assert.Equal("buttons", keys[^1]);
    }
}
