using System.Numerics;
using Moonhook.Engine;

namespace Moonhook.Game.Effects;

/// <summary>
/// The game's particle effects: five bursts played where something happens (a catch, an enemy broken, a
/// touch) and five numbered effects that stay on until switched off (0 and 1 fireworks, 2 and 3 auroras
/// of the reward popups, 4 the periodic blue aurora).
/// </summary>
public sealed class PaticleManager : Component
{
    public const int Firework1 = 0, Firework2 = 1, Aurora1 = 2, Aurora2 = 3, AuroraEffect = 4;
    public const int EffectCount = 5;

    // Bursts: a placement object and its particle effect.
    public GameObject? particleGold, particleStar, particleBlue, particleRed, particleClick;
    public ParticleEffect? particle_particleGold, particle_particleStar, particle_particleBlue, particle_particleRed, particle_particleClick;

    // Numbered effects: a scene object and its particle effect.
    public GameObject? firework1, firework2, aurora1, aurora2, aurora3;
    public ParticleEffect? particle_firework1, particle_firework2, particle_aurora1, particle_aurora2, particle_aurora3;

    /// <summary>The last burst position (x, y, 0).</summary>
    public Vector3 pos_particle;

    /// <summary>
    /// Numbered effect objects by number, for builders that made one before this controller knew its
    /// field (the blue aurora); a field that is set wins.
    /// </summary>
    public GameObject?[] effects = new GameObject?[EffectCount];

    /// <summary>Shows effect <paramref name="n"/> and plays its particles; other numbers do nothing.</summary>
    public void PaticleOn(int n)
    {
        if (!IsEffect(n)) return;
        EffectObject(n)?.SetActive(true);
        var p = EffectParticles(n);
        if (p == null) return;
        // What was left from the last showing froze when it was hidden; start afresh.
        p.Clear();
        p.Play();
    }

    /// <summary>Hides effect <paramref name="n"/>; its particles are not told to stop. Other numbers do nothing.</summary>
    public void PaticleOff(int n)
    {
        if (!IsEffect(n)) return;
        EffectObject(n)?.SetActive(false);
    }

    public bool IsOn(int n) => IsEffect(n) && EffectObject(n) is { activeSelf: true };

    public void ParticleShowGold(Vector2 pos) => Burst(particleGold, particle_particleGold, pos);
    public void ParticleShowStar(Vector2 pos) => Burst(particleStar, particle_particleStar, pos);
    public void ParticleShowBlue(Vector2 pos) => Burst(particleBlue, particle_particleBlue, pos);
    public void ParticleShowRed(Vector2 pos) => Burst(particleRed, particle_particleRed, pos);
    public void ParticleShowClick(Vector2 pos) => Burst(particleClick, particle_particleClick, pos);

    private void Burst(GameObject? place, ParticleEffect? effect, Vector2 pos)
    {
        if (place != null) place.transform.localPosition = pos;
        pos_particle = new Vector3(pos.X, pos.Y, 0f);
        effect?.Play();
    }

    private static bool IsEffect(int n) => (uint)n < EffectCount;

    public GameObject? EffectObject(int n) => n switch
    {
        Firework1 => firework1 ?? effects[n],
        Firework2 => firework2 ?? effects[n],
        Aurora1 => aurora1 ?? effects[n],
        Aurora2 => aurora2 ?? effects[n],
        AuroraEffect => aurora3 ?? effects[n],
        _ => null,
    };

    public ParticleEffect? EffectParticles(int n) => n switch
    {
        Firework1 => particle_firework1,
        Firework2 => particle_firework2,
        Aurora1 => particle_aurora1,
        Aurora2 => particle_aurora2,
        AuroraEffect => particle_aurora3,
        _ => null,
    };
}
