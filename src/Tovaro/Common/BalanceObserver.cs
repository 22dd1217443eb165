namespace Tovaro.Common;

/// <summary>Calls back when its object is shown and whenever the balance changes, as it does under an open top-up.</summary>
internal sealed class BalanceObserver(Action changed) : Component
{
    private int seen;

    /// <summary>Keeps a label at the balance, as the home page, the profile and the top-up write it.</summary>
    public static void Bind(StageObject label) =>
        label.Add(new BalanceObserver(() => label.Require<Label>().Text = UserModule.UserInfo.BalanceText));

    protected override void OnShow() => Report();

    protected override void OnFrame()
    {
        if (seen != Wallet.Balance)
        {
            Report();
        }
    }

    private void Report()
    {
        seen = Wallet.Balance;
        changed();
    }
}
