using System.Text.Json;
using System.Text.Json.Nodes;

namespace LocalBackend.Site;

/// <summary>
/// What a storefront tells the payment site: Base64 of {"credential", "action", "payload"} in the parameter "data".
/// </summary>
internal sealed record PaymentEnvelope(string Token, string Action, string Method, string Currency, int Amount)
{
    /// <summary>Null when the parameter is missing or is no envelope.</summary>
    public static PaymentEnvelope? Read(string? data)
    {
        try
        {
            // One storefront sends the Base64 text unescaped, and a query string's "+" arrives as a blank.
            var envelope = JsonNode.Parse(Convert.FromBase64String((data ?? "").Replace(' ', '+')));
            var payload = envelope?["payload"];
            return new PaymentEnvelope($"{envelope?["credential"]?["token"]}", $"{envelope?["action"]}",
                $"{payload?["method"]}", $"{payload?["currency_id"]}", (int)((double?)payload?["amount"] ?? 0));
        }
        catch (Exception failure) when (failure is FormatException or JsonException or InvalidOperationException)
        {
            return null;
        }
    }
}
