using System.Security.Cryptography;

namespace LocalBackend.Accounts;

/// <summary>Salted password hashes.</summary>
internal static class Passwords
{
    private const int ShortestLength = 6;
    private const int SaltSize = 16;

    public static string Hash(string password)
    {
        if (password.Length < ShortestLength)
            throw Refusal.Invalid("errMsg/passwordInvalid");
        var salt = RandomNumberGenerator.GetBytes(SaltSize);
        return Convert.ToBase64String([.. salt, .. Derive(password, salt)]);
    }

    public static bool Matches(string password, string hash)
    {
        var stored = Convert.FromBase64String(hash);
        return CryptographicOperations.FixedTimeEquals(stored.AsSpan(SaltSize), Derive(password, stored[..SaltSize]));
    }

    private static byte[] Derive(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations: 210_000, HashAlgorithmName.SHA512, outputLength: 32);
}
