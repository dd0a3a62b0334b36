using System.Globalization;
using Moonhook.Engine;

namespace Moonhook.Game.Fishing.Flow;

/// <summary>"count / limit" on a label, with a new string only when either number changed.</summary>
public sealed class CountText
{
    private long shownCount = long.MinValue, shownLimit = long.MinValue;
    private Label? shownOn;

    public void Show(Label label, long count, long limit)
    {
        if (ReferenceEquals(label, shownOn) && count == shownCount && limit == shownLimit) return;
        shownOn = label;
        shownCount = count;
        shownLimit = limit;
        label.text = count.ToString(CultureInfo.InvariantCulture) + " / " + limit.ToString(CultureInfo.InvariantCulture);
    }
}
