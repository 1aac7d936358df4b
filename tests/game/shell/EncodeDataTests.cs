/*
 * Pins down the text encryption used for stored values, so that saves written earlier stay
 * readable. One test rebuilds the expected result independently, with its own key derivation and
 * the platform's AES, and others check lengths, damaged input and changed settings. The password,
 * salt and vector come from the running game's settings, so each test starts a TestGame before it
 * touches the shared instance.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using ChieuBai.Game.Shell;
using ChieuBai.Game.Tests.Fakes;

namespace ChieuBai.Game.Tests.Shell;

public class EncodeDataTests
{
    /// <summary>
    /// The length follows from the padding: up to 16 bytes make one block, which is 24 characters
    /// in Base64, and 17 to 32 bytes make two blocks, or 44 characters. Empty text stays empty and
    /// gets no block.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("0", 24)]
    [InlineData("5000", 24)]
    [InlineData("123456789012345", 24)] // 15 bytes: one padded block
    [InlineData("1234567890123456", 24)] // 16 bytes: one block, no padding
    [InlineData("12345678901234567", 44)] // 17 bytes: two blocks
    [InlineData("-9223372036854775808", 44)]
    [InlineData("Người chơi", 24)] // UTF-8, 14 bytes
    public void Texts_round_trip_in_whole_blocks(string text, int base64Length)
    {
        using var game = new TestGame();
        var cipher = EncodeData.Instance.Encrypt(text);
        Assert.Equal(base64Length, cipher.Length);
        // The same text always gives the same cipher under the same settings. Other tests rely on
        // this when they compare a stored value with a fresh encryption.
        Assert.Equal(cipher, EncodeData.Instance.Encrypt(text));
        Assert.Equal(text, EncodeData.Instance.Decrypt(cipher));
    }

    [Fact]
    public void The_stored_form_is_aes_256_cbc_over_a_pbkdf2_sha1_key_with_zero_padding()
    {
        var settings = new Dictionary<string, string>
        {
            [EncodeData.PasswordSetting] = "abcdefgh12345678",
            [EncodeData.SaltSetting] = "saltsaltsalt0000",
            [EncodeData.VectorSetting] = "0123456789abcdef",
        };
        using var game = new TestGame(settings: settings);

        using var aes = Aes.Create();
        aes.Key = Pbkdf2Sha1(Encoding.UTF8.GetBytes("abcdefgh12345678"), Encoding.ASCII.GetBytes("saltsaltsalt0000"), 1000, 32);
        aes.IV = Encoding.ASCII.GetBytes("0123456789abcdef");
        // The eight bytes of "20000000" are filled up with eight zero bytes. A scheme that records
        // the padding length would give another result and make existing saves unreadable.
        aes.Padding = PaddingMode.Zeros;
        using var encryptor = aes.CreateEncryptor();
        var plain = Encoding.UTF8.GetBytes("20000000");
        var expected = Convert.ToBase64String(encryptor.TransformFinalBlock(plain, 0, plain.Length));

        Assert.Equal(expected, EncodeData.Instance.Encrypt("20000000"));
        Assert.Equal("abcdefgh12345678", EncodeData.PasswordHash);
    }

    // The key derivation written out by its definition, so the check does not lean on the code under test.
    static byte[] Pbkdf2Sha1(byte[] password, byte[] salt, int iterations, int length)
    {
        using var hmac = new HMACSHA1(password);
        var key = new List<byte>();
        // Blocks are numbered from 1 and yield 20 bytes each, so a 32-byte key takes two blocks,
        // and the last 8 of the 40 bytes are dropped at the end.
        for (int block = 1; key.Count < length; block++)
        {
            var index = new byte[4];
            BinaryPrimitives.WriteInt32BigEndian(index, block);
            // The first round hashes the salt followed by the block number in big-endian order.
            // Each later round hashes the previous result, and all the rounds are combined by XOR
            // into the block.
            var u = hmac.ComputeHash([.. salt, .. index]);
            var t = (byte[])u.Clone();
            for (int i = 1; i < iterations; i++)
            {
                u = hmac.ComputeHash(u);
                for (int k = 0; k < t.Length; k++) t[k] ^= u[k];
            }
            key.AddRange(t);
        }
        return [.. key.Take(length)];
    }

    [Theory]
    [InlineData("not base64!")]
    [InlineData("AAECAwQ=")] // five bytes: not whole blocks
    public void Damaged_text_is_reported_as_undecipherable_without_throwing(string stored)
    {
        using var game = new TestGame();
        Assert.False(EncodeData.Instance.TryDecrypt(stored, out var text));
        Assert.Equal("", text);
        // Decrypt gives the same empty text for damage as for a stored empty text; a caller that
        // has to tell them apart needs TryDecrypt.
        Assert.Equal("", EncodeData.Instance.Decrypt(stored));
    }

    [Fact]
    public void Other_settings_read_a_stored_text_as_something_else()
    {
        string cipher;
        // The first game is disposed before the second starts, so the shared instance encrypts
        // under one salt and decrypts under the other.
        using (var first = new TestGame()) cipher = EncodeData.Instance.Encrypt("5000");
        using var other = new TestGame(settings: new Dictionary<string, string> { [EncodeData.SaltSetting] = "0000000000000000" });
        // Zero padding carries nothing to check, so a wrong key still counts as success. True
        // means only that whole blocks were deciphered, and the caller has to validate the text
        // itself.
        Assert.True(EncodeData.Instance.TryDecrypt(cipher, out var text));
        Assert.NotEqual("5000", text);
    }
}
