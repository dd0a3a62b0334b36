namespace Moonhook.Assets.Audio;

/// <summary>
/// One sine component of a struck tone: its frequency as a multiple of the note, its level, and how
/// quickly it dies compared with the note (high partials fade first, which is what makes a bell soft).
/// </summary>
internal readonly record struct Partial(double Ratio, float Amplitude, double DecayScale);

/// <summary>Timbres built from partials.</summary>
internal static class Timbre
{
    /// <summary>Music-box tine: clear fundamental, a faint octave and a quick glassy glint on top.</summary>
    public static readonly Partial[] MusicBox =
    [
        new(1.0, 1.0f, 1.0),
        new(2.0, 0.16f, 0.45),
        new(3.0, 0.05f, 0.3),
        new(5.4, 0.045f, 0.1),
    ];

    /// <summary>Soft bell: the inharmonic 2.76 partial gives the bell colour but fades fast.</summary>
    public static readonly Partial[] SoftBell =
    [
        new(1.0, 1.0f, 1.0),
        new(2.0, 0.14f, 0.6),
        new(2.76, 0.22f, 0.35),
        new(5.4, 0.07f, 0.15),
    ];

    /// <summary>Bright chime for catches: more upper energy than the soft bell.</summary>
    public static readonly Partial[] Chime =
    [
        new(1.0, 1.0f, 1.0),
        new(2.0, 0.32f, 0.7),
        new(2.76, 0.3f, 0.45),
        new(4.07, 0.14f, 0.3),
        new(5.4, 0.08f, 0.2),
    ];

    /// <summary>Coin ding: near-harmonic and ringing.</summary>
    public static readonly Partial[] Coin =
    [
        new(1.0, 1.0f, 1.0),
        new(2.0, 0.35f, 0.6),
        new(3.0, 0.16f, 0.4),
        new(4.2, 0.09f, 0.25),
    ];

    /// <summary>Small key on a ring: sparse inharmonic partials, very short.</summary>
    public static readonly Partial[] Key =
    [
        new(1.0, 1.0f, 1.0),
        new(2.32, 0.45f, 0.6),
        new(4.25, 0.2f, 0.35),
    ];

    /// <summary>Plain sine with a hint of octave, for blips and the bass.</summary>
    public static readonly Partial[] Pure =
    [
        new(1.0, 1.0f, 1.0),
        new(2.0, 0.1f, 0.5),
    ];
}
