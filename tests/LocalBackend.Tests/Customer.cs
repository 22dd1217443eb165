using Newtonsoft.Json.Linq;
using Tests.Support;

namespace LocalBackend.Tests;

/// <summary>A newly signed-up user, with 100 credits.</summary>
internal sealed class Customer
{
    public const string Password = "correct horse";

    private readonly BackendProcess backend;

    public Customer(BackendProcess backend)
    {
        this.backend = backend;
        Token = backend.SignUp(Email, Password);
    }

    public string Email { get; } = $"{Guid.NewGuid():N}@example.com";
    public string Token { get; }
    public int Balance => (int)Ask("{ me { account { balance } } }")["account"]![0]!["balance"]!;

    /// <summary>The value of the document's root field; the request must succeed.</summary>
    public JToken Ask(string document)
    {
        var reply = backend.Call(document, token: Token);
        Assert.True((string?)reply["code"] == "0", reply.ToString());
        return reply["data"]!.First!.First!;
    }

    /// <summary>The message with which the request is turned down, or null when it succeeds.</summary>
    public string? Try(string document) => (string?)backend.Call(document, token: Token).SelectToken("errors[0].message");

    public string? TryToBuy(int storeId) => Try($"mutation {{ addCartStoreAndCheckout(store_id: {storeId}) {{ price }} }}");

    public string AddToCart(int storeId) => (string)Ask($"mutation {{ addCartStore(store_id: {storeId}) {{ uuid }} }}")["uuid"]!;

    public string? TrySignIn(string password) =>
        Try($$"""mutation { firebaseLogin(email: "{{Email}}", password: "{{password}}") { token } }""");
}
