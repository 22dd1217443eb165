using Newtonsoft.Json.Linq;
using Stage;
using Stage.Objects;

namespace Storefront.Payments;

/// <summary>
/// Opens the payment site and waits for the coins to arrive. The site never reports back, so the balance is asked for
/// again and again. The watch pauses while its object is hidden.
/// </summary>
/// <param name="queryMe">Asks the store's own client for the user.</param>
public sealed class BalanceWatch(Func<Task<JObject>> queryMe) : Component
{
    public const float CheckingInterval = 10;
    public const float ChargingTimeOut = 300;

    private double intervalProgress;
    private double timeOutProgress;

    /// <summary>Raised whenever the balance is about to be asked for.</summary>
    public event Action? Checking;

    /// <summary>
    /// Raised with the user object once the balance has risen. The signed-in user's balance is up to date by then.
    /// </summary>
    public event Action<JObject>? Succeeded;

    public event Action? TimedOut;

    public bool IsCharging { get; private set; }

    public static int BalanceOf(JObject user) =>
        user.SelectToken("account[0].balance") is { Type: JTokenType.Integer or JTokenType.Float } balance ? (int)balance : 0;

    public void Begin(string address)
    {
        IsCharging = true;
        intervalProgress = timeOutProgress = 0;
        CommonUtilities.WebviewObj?.Load(address);
        CommonUtilities.WebviewObj?.Show();
    }

    /// <summary>Stops waiting. The payment page stays open.</summary>
    public void Cancel() => IsCharging = false;

    protected override void OnFrame()
    {
        if (!IsCharging)
        {
            return;
        }

        intervalProgress -= Clock.Delta;
        timeOutProgress += Clock.Delta;
        if (timeOutProgress >= ChargingTimeOut)
        {
            End();
            TimedOut?.Invoke();
        }
        else if (intervalProgress <= 0)
        {
            intervalProgress = CheckingInterval;
            Check().Forget();
        }
    }

    private async Task Check()
    {
        Checking?.Invoke();
        var user = await queryMe();
        if (!IsCharging)
        {
            return;
        }

        // Coins spent elsewhere meanwhile are no top-up, but must not hide the one that follows.
        var hasRisen = BalanceOf(user) > UserModule.UserInfo.Balance;
        UserModule.UserInfo.Balance = BalanceOf(user);
        if (hasRisen)
        {
            End();
            Succeeded?.Invoke(user);
        }
    }

    private void End()
    {
        IsCharging = false;
        CommonUtilities.WebviewObj?.Hide();
    }
}
