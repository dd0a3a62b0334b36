namespace Moonhook.Game.Game
{
// Stand-ins for operations being written beside this file (save files, language texts, menus);
// each goes when its real piece is merged.
public sealed partial class Gamemanager
{
    public void LoadPlayerDataToJson() { }
    public void LoadPlayerData2ToJson() { }
    public void LoadFreeRewardToJson() { }
    public void SavePlayerDataToJson() { }
    public void SavePlayerData2ToJson() { }
    public void SaveFreeRewardToJson() { }
    public void ClickSettingPopup() { }
    public void ClickSettingPopupExit() { }
    public void ClickMenuPopupPopupExit() { }
    public void ClickMenuPopupPopup() { }
}
}

namespace Moonhook.Game.Progress
{
    public static class TimeText
    {
        public static string Format(System.DateTime t) => t.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
    }
}
