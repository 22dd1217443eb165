/*
 * Turns an amount that is typed or stepped by buttons into a donation order for a listing. Fill
 * stores the listing's minimum as text, and the buttons and the order check work from it and the
 * field's text. Both texts are parsed again at each read, so no number is cached.
 */
using ORU.Listings;

namespace ORU.Store;

/// <summary>Donates an amount of the user's choice to a game's author.</summary>
public sealed class PopupSponsor() : OrderPopup("TextDonateHint", "oru/order/confirm", ColorManager.ORUThemeColor)
{
    private const int FirstDonation = 1;
    private const int FurtherDonation = 2;

    private string minimumText = "";

    private InputField AmountField => this.Widget<InputField>("InputFieldDonateAmount");

    private int? Amount => Figures.ReadWhole(AmountField.Text);

    private int? Minimum => Figures.ReadWhole(minimumText);

    protected override void OnCreate()
    {
        base.OnCreate();
        AmountField.MaxLength = Figures.AmountDigits;
        AmountField.TextChanged += _ => UpdateDonateAmount();
        this.OnClick("ButtonMinimum", () => SetAmount(minimumText));
        // With a minimum of 10, 25 steps down to 15, but 10 goes to 0; an unreadable amount also
        // gives 0.
        this.OnClick("ButtonDecrease", () => SetAmount(Figures.Whole(Minimum < Amount ? (long)Amount - Minimum.Value : 0)));
        // An empty or zero field jumps to the minimum. The sum is made in long so that it can't
        // overflow int.
        this.OnClick("ButtonIncrease", () => SetAmount(AmountField.Text is "" or "0" ? minimumText : Figures.Whole((long?)Amount + Minimum ?? 0)));
    }

    protected override void Fill(Listing item)
    {
        minimumText = item.Data.TextAt("reward_minimum");
        this.SetText("TextDonateLimit", Localizer.Format("oru/donate/limit", minimumText));
        this.SetText("InputFieldIntro", item.Info.Brief);
        this.SetText("TextDecrease", $"-{minimumText}");
        this.SetText("TextIncrease", $"+{minimumText}");
        SetAmount("");
        UpdateCheckButtonState(UserModule.UserInfo.Balance != 0 || Minimum == 0);
    }

    /// <summary>
    /// An empty field makes the click do nothing, so no parsing error is logged for it.
    /// </summary>
    protected override Task OnCheckButtonClick() => AmountField.Text.Length == 0 ? Task.CompletedTask : base.OnCheckButtonClick();

    protected override Func<Task<JObject>>? PrepareOrder(Listing item)
    {
        var type = item.IsPurchased ? FurtherDonation : FirstDonation;
        Log.Info($"Purchasing game for storeId {item.StoreId} with type {type}.");
        if (Amount is not (>= 0 and var amount))
        {
            Log.Error("Error parsing donation amount.");
            return null;
        }

        // A minimum that can't be read is null, which makes this comparison false, so no lower
        // limit applies.
        if (amount < Minimum)
        {
            Log.Error($"Donation amount {amount} is less than the minimum required amount {Minimum}");
            return null;
        }

        // The amount is captured here, so later edits to the field don't change this order.
        return () => StoreRequest.AddStoreOrder(item.StoreId, type, amount);
    }

    private void SetAmount(string text)
    {
        AmountField.Text = text;
        UpdateDonateAmount();
    }

    private void UpdateDonateAmount()
    {
        // The text is shown as typed, while the numeric cost falls back to 0 if it is unreadable
        // or negative.
        ShowCost(AmountField.Text is "" ? "0" : AmountField.Text, Math.Max(Amount ?? 0, 0));
        if (AmountField.Text.Length > 0 && Amount is not >= 0)
        {
            Log.Error($"Error parsing donation amount: {AmountField.Text}");
            ShowHint(Localizer.Get("oru/donate/invalid"), isGood: false);
        }
    }
}
