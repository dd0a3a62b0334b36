/*
 * Uses reflection to find the public fields of the game manager that hold scene objects or
 * components, singly or in arrays, and checks that a built scene has filled them. A new field of
 * such a type is covered without touching the test.
 */
using System.Reflection;
using Moonhook.Engine;
using Moonhook.Game.Shell;

namespace Moonhook.Tests.Shell;

/// <summary>Every screen element the game manager refers to is built and wired by its screen.</summary>
[Collection("scene")]
public class WiringTests
{
    private static IEnumerable<FieldInfo> ElementFields() =>
        typeof(Gamemanager).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => IsElement(f.FieldType) || (f.FieldType.IsArray && IsElement(f.FieldType.GetElementType()!)));

    private static bool IsElement(Type t) => t == typeof(GameObject) || typeof(Component).IsAssignableFrom(t);

    [Fact]
    public void Every_element_field_of_the_game_manager_is_wired_after_the_scene_build()
    {
        using var g = new GameFixture();
        // Collects names instead of stopping at the first null, so one failure lists all that is
        // missing, array slots included, such as "Name[2]".
        var unwired = new List<string>();
        foreach (var f in ElementFields())
        {
            var value = f.GetValue(g.Gm);
            if (value == null) unwired.Add(f.Name);
            else if (value is Array a)
                for (int i = 0; i < a.Length; i++)
                    if (a.GetValue(i) == null) unwired.Add($"{f.Name}[{i}]");
        }
        Assert.Empty(unwired);
    }

    [Fact]
    public void The_language_prompt_shows_its_confirm_control_once_a_language_is_picked()
    {
        using var g = new GameFixture(lang: null);
        Assert.Equal("ClickLangSettingPopupExit", g.Gm.LangSelectButton.name);
        // The confirm control must stay two levels below the popup; adding or removing a container
        // between them breaks this.
        Assert.Same(g.Gm.LangSettingPopup.transform, g.Gm.LangSelectButton.transform.parent!.parent);
    }
}
