using System.Security.Cryptography;
using System.Text;

namespace ChieuBai.Game.Shell;

/// <summary>Enciphers the profile's gold, tickets and trophies into Base64 text and back.</summary>
/// <remarks>AES-256-CBC with a fixed vector and zero padding, the key derived by PBKDF2-HMAC-SHA1 (1000
/// iterations). Equal texts give equal cipher texts; a store written with other settings cannot be read.</remarks>
public sealed class EncodeData : Singleton<EncodeData>
{
    const int BlockSize = 16;
    const int Iterations = 1000;

    readonly string passwordHash;
    readonly string saltKey;
    readonly string viKey;
    byte[]? key;

    /// <summary>The names of the three settings (overridden by CHIEUBAI_CIPHER_PASSWORD and so on).</summary>
    public const string PasswordSetting = "cipher-password", SaltSetting = "cipher-salt", VectorSetting = "cipher-iv";

    public EncodeData()
    {
        var settings = Run.Current.Services.Settings;
        passwordHash = settings.Get(PasswordSetting, "p4xk7wq2nd9rm3tz");
        saltKey = settings.Get(SaltSetting, "s8vh1gc6yj5bl0fe");
        viKey = settings.Get(VectorSetting, "u3ma9kr7ot2xw6qi");
    }

    /// <summary>The pass phrase the key is derived from.</summary>
    public static string PasswordHash => Instance.passwordHash;

    /// <summary>The salt of the key derivation.</summary>
    public static string SaltKey => Instance.saltKey;

    /// <summary>The initialisation vector, as 16 ASCII characters.</summary>
    public static string VIKey => Instance.viKey;

    // The derivation is slow, and its inputs are fixed for the run.
    byte[] Key => key ??= Rfc2898DeriveBytes.Pbkdf2(
        Encoding.UTF8.GetBytes(passwordHash), Encoding.ASCII.GetBytes(saltKey), Iterations,
        HashAlgorithmName.SHA1, 32);

    byte[] Vector => Encoding.ASCII.GetBytes(viKey);

    public string Encrypt(string plainText)
    {
        var bytes = Encoding.UTF8.GetBytes(plainText);
        var padded = new byte[(bytes.Length + BlockSize - 1) / BlockSize * BlockSize];
        bytes.CopyTo(padded, 0);
        using var aes = Aes.Create();
        aes.Key = Key;
        return Convert.ToBase64String(aes.EncryptCbc(padded, Vector, PaddingMode.None));
    }

    /// <summary>The plain text of <paramref name="encryptedText"/>, or the empty text when it cannot be deciphered.</summary>
    public string Decrypt(string encryptedText) => TryDecrypt(encryptedText, out var text) ? text : "";

    /// <summary>Deciphers a stored text; false when it is not Base64 or not whole cipher blocks.</summary>
    public bool TryDecrypt(string encryptedText, out string plainText)
    {
        plainText = "";
        byte[] cipher;
        try
        {
            cipher = Convert.FromBase64String(encryptedText);
        }
        catch (FormatException)
        {
            return false;
        }
        if (cipher.Length % BlockSize != 0) return false;
        using var aes = Aes.Create();
        aes.Key = Key;
        var plain = aes.DecryptCbc(cipher, Vector, PaddingMode.None);
        plainText = Encoding.UTF8.GetString(plain).TrimEnd('\0');
        return true;
    }
}
