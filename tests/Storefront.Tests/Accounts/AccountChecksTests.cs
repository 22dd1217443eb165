/*
 * Pins the order of the sign-up checks: each row mends the fault that the row before it named, so
 * the answer moves on to the next message, and null stands for a form without faults.
 */
using Storefront.Accounts;

namespace Storefront.Tests.Accounts;

public sealed class AccountChecksTests
{
    [Theory]
    [InlineData("", "", "x", "errMsg/usernameRequired")]
    [InlineData("nobody", "", "x", "errMsg/passwordRequired")]
    [InlineData("nobody", "123", "x", "errMsg/usernameInvalid")]
    [InlineData("a@example.com", "12345", "x", "errMsg/passwordInvalid")]
    [InlineData("a@example.com", "123456", "x", "errMsg/passwordsDoNotMatch")]
    [InlineData("a@example.com", "123456", "123456", null)]
    public void The_first_thing_wrong_with_a_form_is_named(string email, string password, string repeated, string? expected) =>
        Assert.Equal(expected, AccountChecks.SignUpError(email, password, repeated));
}
