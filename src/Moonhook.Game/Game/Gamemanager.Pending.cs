namespace Moonhook.Game.Game
{
// Stand-ins for operations being written beside this file (save files, language texts, menus);
// each goes when its real piece is merged.
public sealed partial class Gamemanager
{
    public void ClickSettingPopup() { }
    public void ClickSettingPopupExit() { }
    public void ClickMenuPopupPopupExit() { }
    public void ClickMenuPopupPopup() { }
}
}
