using Moonhook.Engine;
using Moonhook.Game.Shell;
using Moonhook.Game.Languages;

namespace Moonhook.Game.Sky;

/// <summary>Presents a newly completed constellation: its picture, name and description, and a way into the book.</summary>
public sealed class StarComPopup : Component
{
    /// <summary>One picture per constellation, by number.</summary>
    public GameObject[] Stars = [];
    public Label TitleText = null!, SubTitleText = null!;
    public int num;

    /// <summary>Fills the popup for constellation <paramref name="input"/>; the caller shows it and sets popupSts.</summary>
    public void OpenPopup(int input)
    {
        var gm = Gamemanager.instance;
        num = input;
        TitleText.text = input < gm.CName.Length ? gm.CName[input] : "";
        SubTitleText.text = input < gm.CScript.Length ? gm.CScript[input] : "";
        string hint = LangCodes.FontHint(gm.selectLang);
        TitleText.language = hint;
        SubTitleText.language = hint;
        if ((uint)input < (uint)Stars.Length) Stars[input].SetActive(true);
    }

    public void ClosePopup() => Close(openBook: false);

    /// <summary>Closes and opens the book; the book's own check sees popupSts already cleared.</summary>
    public void OpenDogam() => Close(openBook: true);

    private void Close(bool openBook)
    {
        var gm = Gamemanager.instance;
        TitleText.text = "";
        SubTitleText.text = "";
        if ((uint)num < (uint)Stars.Length) Stars[num].SetActive(false);
        gm.popupSts = false;
        if (openBook) gm.ClickDogamPopup();
        gameObject.SetActive(false);
    }
}
