namespace Dunmere.Shop;

/// <summary>The bombs held, and the bomb pack when one is offered.</summary>
public sealed class BoosterArgs : UIBaseArgs
{
    public int bombNum, promoBombProductNum;
    public bool isShowPromoBomb;
    public string productPrice = "", bonusRate = "";
}
