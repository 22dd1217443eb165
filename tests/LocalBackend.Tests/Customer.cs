using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;
using Stage.Localization;
using Storefront.Labels;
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

    /// <summary>The key with which the request is turned down, or null when it succeeds.</summary>
    public string? Try(string document) => RefusalOf(backend.Call(document, token: Token));

    /// <summary>The key with which a reply turns its request down, which the storefronts' label tables must translate.</summary>
    public static string? RefusalOf(JObject reply)
    {
        CommonLabels.Register();
        var key = (string?)reply.SelectToken("errors[0].message");
        Assert.True(key is null || Localizer.Has(key), $"No label table translates \"{key}\".");
        return key;
    }

    /// <summary>Runs a statement on the back end's database file, with $email standing for the user's address.</summary>
    public object? OnDatabase(string statement)
    {
        using var database = new SqliteConnection(
            $"Data Source={Path.Combine(backend.DataFolder, "backend.db")};Pooling=False;Default Timeout=10");
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = statement;
        command.Parameters.AddWithValue("$email", Email);
        return command.ExecuteScalar();
    }

    public string? TryToBuy(int storeId) => Try($"mutation {{ addCartStoreAndCheckout(store_id: {storeId}) {{ price }} }}");

    public string AddToCart(int storeId) => (string)Ask($"mutation {{ addCartStore(store_id: {storeId}) {{ uuid }} }}")["uuid"]!;

    public string? TrySignIn(string password) =>
        Try($$"""mutation { firebaseLogin(email: "{{Email}}", password: "{{password}}") { token } }""");
}
