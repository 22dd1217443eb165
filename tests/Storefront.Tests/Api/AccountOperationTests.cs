/*
 * Checks what the account operations send and how they turn a reply into a result, with a scripted
 * server as the back end. The constructor starts the services with the server's address before any
 * operation runs; a test then scripts a reply or keeps the empty one.
 */
using Newtonsoft.Json.Linq;
using Storefront.Api;
using Tests.Support;
using Tests.Support.Web;

namespace Storefront.Tests.Api;

public sealed class AccountOperationTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly ScriptedServer server = new(Answer.Data("{}"));

    public AccountOperationTests()
    {
        StorefrontServices.Start(new StorefrontSettings { Endpoint = server.Url, ClientType = "desktop" });
        StorefrontServices.EnterScene(new StorefrontHooks(_ => { }, () => []));
    }

    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// The answer may be a boolean, a string or an object, so both clients must pass it on as it
    /// is.
    /// </summary>
    [Theory]
    [InlineData("true")]
    [InlineData("'sent'")]
    [InlineData("{ email: 'a@example.com' }")]
    public void The_verification_mail_gives_whatever_the_back_end_answered(string answer)
    {
        server.Script = _ => Answer.Data($"{{ firebaseSendEmailVerification: {answer} }}");

        Assert.Equal(JToken.Parse(answer), host.Await(MobileRequest.FirebaseSendEmailVerification("en-US")));
        Assert.Equal(JToken.Parse(answer), host.Await(UserRequest.FirebaseSendEmailVerification("en-US")));
    }

    /// <summary>
    /// A null or missing configuration gives null, while a value of the wrong kind or an error code
    /// gives an empty object, so callers can tell the two apart.
    /// </summary>
    [Theory]
    [InlineData("{ code: '0', data: { getStoreConfig: { sign: {} } } }", "{ sign: {} }")]
    [InlineData("{ code: '0', data: { getStoreConfig: null } }", null)]
    [InlineData("{ code: '0', data: {} }", null)]
    [InlineData("{ code: '0', data: { getStoreConfig: [1] } }", "{}")]
    [InlineData("{ code: '500', errors: [{ message: 'down' }] }", "{}")]
    public void A_store_without_configuration_has_none_and_a_failure_gives_an_empty_one(string reply, string? config)
    {
        server.Script = _ => new Answer(reply);

        Assert.Equal(config is null ? null : JObject.Parse(config), host.Await(MobileRequest.GetStoreConfig(201, "render")));
    }

    [Fact]
    public void The_registration_names_the_client_of_the_settings_whatever_type_it_is_given()
    {
        // "web" must not be sent: the type comes from ClientType in the settings.
        host.Await(MobileRequest.SetUserRegister("web", "zh-TW"));

        var variables = Assert.Single(server.Requests).Json["variables"]!;
        Assert.Equal(("desktop", "zh-TW"), ((string?)variables["type"], (string?)variables["meta"]!["lang"]));
    }
}
