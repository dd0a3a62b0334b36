using Moonhook.Engine;

namespace Moonhook.Game.Quests;

/// <summary>The quest popup's two tabs, day and cumulative: one page shown, its tab lit.</summary>
public sealed class QuestTabs : Component
{
    public GameObject[] pages = [];
    public Image[] tabs = [];

    /// <summary>Back to the first tab, as every opening of the popup does.</summary>
    public void Init() => ClickTopBarButton(0);

    public void ClickTopBarButton(int input)
    {
        if ((uint)input >= (uint)pages.Length) return;
        for (int i = 0; i < pages.Length; i++)
        {
            pages[i].SetActive(i == input);
            if (i < tabs.Length) tabs[i].sprite = i == input ? "ui_tab_on" : "ui_tab_off";
        }
    }
}
