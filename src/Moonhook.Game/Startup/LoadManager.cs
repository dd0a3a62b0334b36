using System.Collections;
using Moonhook.Engine;

namespace Moonhook.Game.Startup;

/// <summary>
/// The loading scene's controller: shows the version, signs in, and loads "InGame" behind a pulsing
/// loading text that stays up for at least three seconds.
/// </summary>
public sealed class LoadManager : Component
{
    public const string GameSceneName = "InGame";
    public const float MinimumSeconds = 3f;

    public Label LoadText = null!;
    public Label VerText = null!;
    public ISignIn signIn = new LocalSignIn();
    public float totTime;
    public float time;

    private SceneLoadOperation? operation;

    private string VersionText => "ver." + scene.services.app.Version;

    public override void Start()
    {
        VerText.text = VersionText;
        LogIn();
    }

    public void LogIn()
    {
        if (scene.services.app.PlatformCode == "AOS")
        {
            // Whatever the outcome, the label shows the version again; after the hand-over it is gone.
            signIn.Login((_, _) =>
            {
                if (!VerText.gameObject.destroyed) VerText.text = VersionText;
            });
        }
        else
        {
            signIn.Login((ok, _) => Debug.Log(ok ? "Success to authenticate" : "Faile to login"));
        }
        StartCoroutine(LoadScenes());
    }

    public IEnumerator LoadScenes()
    {
        yield return null;
        operation = scene.host!.LoadSceneAsync(GameSceneName);
        operation.allowSceneActivation = false;
        if (operation.isDone) yield break;
        yield return null;
        while (true)
        {
            if (totTime >= MinimumSeconds)
            {
                operation.allowSceneActivation = true;
                yield break;
            }
            totTime += Time.deltaTime;
            time += Time.deltaTime;
            float alpha;
            if (time < 0.5f) alpha = 1f - time;
            else
            {
                alpha = time;
                if (time > 1f) time = 0f;
            }
            LoadText.color = LoadText.color.WithAlpha(alpha);
            if (operation.isDone) yield break;
            yield return null;
        }
    }
}
