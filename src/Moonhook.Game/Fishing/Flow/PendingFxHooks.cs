using System.Numerics;
using Moonhook.Engine;

// Stand-ins for the effects piece (rabbit, rope, particle bursts, floating messages) so the fishing game
// runs before that piece is merged. The whole file goes when the real ones arrive.

namespace Moonhook.Game.Effects
{
    /// <summary>Stand-in rabbit: the poses the fishing game sets.</summary>
    public sealed class Rabbit : Component
    {
        public void Fishing() { }
        public void FishingEnd() { }
        public void Idle() { }
    }

    /// <summary>Stand-in floating message: rises a little and goes after 1.5 s.</summary>
    public sealed class PendingHudText : Component
    {
        private float age;

        public override void Update()
        {
            age += Time.deltaTime;
            transform.localPosition += new Vector2(0f, -60f * Time.deltaTime);
            if (age > 1.5f) Destroy(gameObject);
        }
    }

    /// <summary>Stand-in rope animation.</summary>
    public sealed class RopeAnimation : Component
    {
        public void RopeAnim() { }
        public void IdleAnim() { }
    }

    /// <summary>Stand-in bursts; instance methods of the real controller take precedence over these.</summary>
    public static class PendingParticleBursts
    {
        public static void ParticleShowClick(this PaticleManager m, Vector2 pos) { }
        public static void ParticleShowStar(this PaticleManager m, Vector2 pos) { }
        public static void ParticleShowGold(this PaticleManager m, Vector2 pos) { }
        public static void ParticleShowRed(this PaticleManager m, Vector2 pos) { }
        public static void ParticleShowBlue(this PaticleManager m, Vector2 pos) { }
    }
}

namespace Moonhook.Game.Game
{
    public sealed partial class Gamemanager
    {
        public Effects.Rabbit? rabbit;
        public Effects.RopeAnimation? ropeAnimation;

        /// <summary>Stand-in floating message: a plain label named "HUDText" that shows the number.</summary>
        public void getHUDText(int number)
        {
            var label = scene.CreateObject("HUDText", CanvasMain2.transform).AddComponent<Label>();
            label.gameObject.AddComponent<UiRect>().size = new Vector2(900, 80);
            label.transform.localPosition = new Vector2(540, 900);
            label.text = "#" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
            label.gameObject.AddComponent<Effects.PendingHudText>();
        }
    }
}
