/*
 * Holds one event value as a tagged union: the constructor chosen by the argument's type sets Kind
 * and fills the matching value property, leaving the other two at their defaults.
 * LocalAnalytics.Log switches on Kind to pick the property it writes as JSON, so a new kind needs
 * a case there as well as in ToString.
 */
using System.Globalization;

namespace Moonhook.Game.Analytics;

public enum AnalyticsValueKind { Integer, Double, Text }

/// <summary>One named value of an analytics event.</summary>
public readonly struct AnalyticsParameter : IEquatable<AnalyticsParameter>
{
    /// <summary>
    /// An int argument binds here and not to the double overload, because long converts implicitly
    /// to double but not the reverse: a level of 5 is stored as Integer 5.
    /// </summary>
    public AnalyticsParameter(string name, long value)
    {
        Name = name;
        Kind = AnalyticsValueKind.Integer;
        IntegerValue = value;
    }

    public AnalyticsParameter(string name, double value)
    {
        Name = name;
        Kind = AnalyticsValueKind.Double;
        DoubleValue = value;
    }

    public AnalyticsParameter(string name, string value)
    {
        Name = name;
        Kind = AnalyticsValueKind.Text;
        TextValue = value;
    }

    public string Name { get; }
    public AnalyticsValueKind Kind { get; }
    public long IntegerValue { get; }
    public double DoubleValue { get; }
    public string? TextValue { get; }

    /// <summary>
    /// Kind takes part, so Integer 5 and Double 5.0 differ. double.Equals, unlike ==, treats NaN as
    /// equal to NaN, which keeps a NaN parameter equal to itself.
    /// </summary>
    public bool Equals(AnalyticsParameter other) =>
        Name == other.Name && Kind == other.Kind && IntegerValue == other.IntegerValue
        && DoubleValue.Equals(other.DoubleValue) && TextValue == other.TextValue;

    public override bool Equals(object? obj) => obj is AnalyticsParameter p && Equals(p);
    public override int GetHashCode() => HashCode.Combine(Name, Kind, IntegerValue, DoubleValue, TextValue);
    public static bool operator ==(AnalyticsParameter a, AnalyticsParameter b) => a.Equals(b);
    public static bool operator !=(AnalyticsParameter a, AnalyticsParameter b) => !a.Equals(b);

    public override string ToString() => Kind switch
    {
        AnalyticsValueKind.Integer => $"{Name}={IntegerValue.ToString(CultureInfo.InvariantCulture)}",
        AnalyticsValueKind.Double => $"{Name}={DoubleValue.ToString("R", CultureInfo.InvariantCulture)}",
        _ => $"{Name}=\"{TextValue}\"",
    };
}
