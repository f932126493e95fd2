/*
 * Fires analytics events by hand, so that a tester can check that they arrive. The handlers pass
 * typed or current values to LogManager, which does the sending. Typed numbers are parsed first,
 * and text that fails to parse leaves a warning in the log instead of an event.
 */
using System.Globalization;
using static Dunmere.DevTools.DebugWidgets;

namespace Dunmere.DevTools;

/// <summary>The tab that sends test events to the two analytics services.</summary>
public sealed class DebugLog : UIView
{
    TextInput inputChapterID = null!, inputIsoCurrencyCode = null!, inputCurrencyValue = null!;

    protected override Node Layout() => Page(
        Fields(Field("log_chapter", out inputChapterID, 140), Field("log_currency", out inputIsoCurrencyCode, 140),
            Field("log_value", out inputCurrencyValue, 200)),
        Buttons(Act("log_login", OnLogAmpLogin), Act("log_pass_level", OnLogPassLevel),
            Act("log_reach_chapter", OnLogAttributionChapter), Act("log_revenue", OnLogAttributionRevenue),
            Act("log_continued_login", OnLogAttributionLogin), Act("log_reward_ad", OnLogAttributionRewardAd)));

    public static void OnLogAmpLogin()
    {
        Log.Information("on debug amp login");
        var mode = SettingManager.Instance.isAuto ? "auto" : "manual";
        LogManager.Instance.OnLogAmpLogin(BackendUserManager.Instance.userID, mode);
    }

    public static void OnLogPassLevel() => Log.Information("on debug pass level");

    public void OnLogAttributionChapter()
    {
        // No else branch is needed, since WholeNumber has already logged the text it could not
        // read.
        if (WholeNumber(inputChapterID) is { } chapter) LogManager.Instance.LogAttributionReachChapter(chapter);
    }

    public void OnLogAttributionRevenue()
    {
        // The invariant culture makes the point the decimal sign on every device: "4.99" is sent
        // as 4.99, while "4,99" fails and is logged. The currency code is trimmed but otherwise
        // goes out as typed.
        if (float.TryParse(inputCurrencyValue.Text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            LogManager.Instance.LogAttributionRevenue(inputIsoCurrencyCode.Text.Trim(), value);
        else Log.Warning("'{Text}' is not a number", inputCurrencyValue.Text);
    }

    public static void OnLogAttributionLogin() => LogManager.Instance.LogAttributionContinuedLogin();

    public static void OnLogAttributionRewardAd() => LogManager.Instance.LogAttributionRewardAD();
}
