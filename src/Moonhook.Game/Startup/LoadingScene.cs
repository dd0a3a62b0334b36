using System.Numerics;
using Moonhook.Engine;
using Moonhook.Game.Languages;
using Moonhook.Game.Ui;

namespace Moonhook.Game.Startup;

/// <summary>The first scene the player sees: the night sky, the logo, the loading text and the version.</summary>
public static class LoadingScene
{
    public const string Name = "Loading";

    public static Scene Build(EngineServices services)
    {
        var scene = new Scene(Name, services);
        var camObj = scene.CreateObject("Main Camera");
        camObj.transform.localPosition = new Vector2(0, 0);
        camObj.AddComponent<Camera>();

        var canvas = UiBuilder.Canvas(scene, "LoadingCanvas", 0).transform;
        UiBuilder.Image(canvas, "Sky", "sky_main", new Vector2(540, 960), new Vector2(1080, 1920)).raycastTarget = false;
        UiBuilder.Image(canvas, "Moon", "moon", new Vector2(540, 1440), new Vector2(760, 760)).raycastTarget = false;
        // Where the game scene's opening shows it, so the logo stays put across the hand-over.
        UiBuilder.Image(canvas, "Logo", "logo", new Vector2(540, 250), new Vector2(860, 430)).raycastTarget = false;
        var load = UiBuilder.Label(canvas, "LoadText", "Loading the night sky…", new Vector2(540, 960), new Vector2(900, 80), 48f);
        ShowInSystemLanguage(load, services);
        var ver = UiBuilder.Label(canvas, "VerText", "", new Vector2(540, 1870), new Vector2(1000, 60), 34f, UiBuilder.Muted);

        var manager = scene.CreateObject("LoadManager").AddComponent<LoadManager>();
        manager.LoadText = load;
        manager.VerText = ver;
        return scene;
    }

    /// <summary>The loading text in the device's language, from the message tables; English if they lack it.</summary>
    private static void ShowInSystemLanguage(Label label, EngineServices services)
    {
        string lang = LangCodes.FromSystemLanguage(services.app.SystemLanguage);
        int column = lang == LangCodes.Korean ? 1 : lang == LangCodes.Japanese ? 2 : 0;
        var text = LangResources.Load(services.texts, LangResources.TotalLang).Field(ScreenMessages.LoadingSky, column);
        if (string.IsNullOrEmpty(text)) return;
        label.text = text;
        label.language = LangCodes.FontHint(lang);
    }
}
