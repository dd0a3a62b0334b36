using Moonhook.Engine;
using Moonhook.Game.Shell;

namespace Moonhook.Game.Economy.Keyrings;

/// <summary>One row of the bag's keyring list: the price and buy button until owned, then wear or take off.</summary>
public sealed class KeyringManager : Component
{
    public int num;
    public GameObject GoldImage = null!, BuyButton = null!, PayText = null!, SetOnButton = null!, SetOffButton = null!;

    public override void Update()
    {
        var gm = Gamemanager.instance;
        bool owned = (uint)num < (uint)gm.HaveKeyring.Length && gm.HaveKeyring[num];
        GoldImage.SetActive(!owned);
        BuyButton.SetActive(!owned);
        PayText.SetActive(owned);
        SetOnButton.SetActive(owned && gm.setKeyring != num);
        SetOffButton.SetActive(owned && gm.setKeyring == num);
    }

    public void ClickBuyButton() => Gamemanager.instance.BuyKeyring(num);
    public void ClickSetOnButton() => Gamemanager.instance.WearKeyring(num);
    public void ClickSetOffButton() => Gamemanager.instance.TakeOffKeyring(num);
}
