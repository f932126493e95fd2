/*
 * Checks each theme's shop picture, then each decoration's picture, currency and purchase limit,
 * and last the one decoration whose exact cost the tutorial relies on.
 */
using static Dunmere.Decoration.DecorationShopSystem;

namespace Dunmere.Tools;

/// <summary>Every theme of the decoration shop is pictured and can be completed, for coins.</summary>
sealed class DecorShopRule : IContentRule
{
    public void Check(CheckedContent content)
    {
        foreach (var (theme, decors) in GameData.allDecor) content.RequirePictures(decors[0], "pic_shop_" + theme);

        foreach (var decor in content.Rows<Decor>())
        {
            content.RequirePictures(decor, decor.name);
            // Decorations of the event theme need a picture, but are exempt from the rules on
            // coins and limits.
            if (decor.theme == EventTheme) continue;

            if (decor.costType != CurrencyType.Coin) content.Report(decor, "decorations are paid in coins");
            if (decor.limit < 1) content.Report(decor, "it cannot be bought, so its theme cannot be completed");
        }

        // A missing theme or too short a list gives null, which differs from the cost and so is
        // reported as well.
        if (GameData.allDecor.GetValueOrDefault(TutorialTheme)?.ElementAtOrDefault(TutorialIndex)?.cost != TutorialDecorCost)
        {
            content.Report("decor_data.csv",
                $"the tutorial needs decoration {TutorialIndex + 1} of '{TutorialTheme}' to cost {TutorialDecorCost}");
        }
    }
}
