using Moonhook.Engine;

namespace Moonhook.Game.Shell;

/// <summary>
/// The game manager's screen elements that no builder makes: each is created hidden under its field's
/// name (a button also not interactable), so the rules that ask about it (is this popup open?) hold and
/// a press on it does nothing. A builder that makes one of these deletes its line here; the scene build
/// fails, naming the element, while a built element is still listed.
/// </summary>
public static class NotYetBuilt
{
    public static readonly string[] Elements =
    [
        "FriendPopup0",
        "FriendPopup1",
        "FriendPopup2",
    ];

    /// <summary>Creates every listed element under <paramref name="parent"/>, once all builders have run.</summary>
    public static void Create(Scene scene, Gamemanager gm, Transform parent)
    {
        foreach (var name in Elements)
        {
            var field = typeof(Gamemanager).GetField(name)
                ?? throw new InvalidOperationException($"Not-yet-built element {name} is no field of the game manager.");
            if (field.GetValue(gm) != null)
                throw new InvalidOperationException($"{name} is built by its screen but still listed as not yet built; delete its line in NotYetBuilt.");
            var go = scene.CreateObject(name, parent, active: false);
            object element = field.FieldType switch
            {
                var t when t == typeof(GameObject) => go,
                var t when t == typeof(Label) => go.AddComponent<Label>(),
                var t when t == typeof(Image) => go.AddComponent<Image>(),
                var t when t == typeof(Button) => go.AddComponent(new Button { interactable = false }),
                var t => throw new InvalidOperationException($"Not-yet-built element {name} has a type ({t.Name}) that cannot be made empty."),
            };
            field.SetValue(gm, element);
        }
    }
}
