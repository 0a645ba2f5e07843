/*
 * Checks the text helpers of CryptographyHelper by comparing both encrypting forms with fixed
 * texts, sending a mixed text through each round trip and probing the Base64 variants with short
 * inputs.
 */
using VXKit;

namespace Bumpvale.Tests.Runtime;

public sealed class CipherTests
{
    // The expected texts come from an independent implementation of AES-256 in CBC mode.
    [Fact]
    public void Both_forms_of_the_cipher_give_the_known_texts()
    {
        using var app = TestApp.Start(TestSetup.Services.WithOnlyServices() with
        {
            Variables = new() { ["BUMPVALE_CIPHER_KEY"] = "twelve-chars" },
        });

        Assert.Equal("MfXnfL35fz3TAynGtXMlEp==", CryptographyHelper.EncryptString("héllo", "secret"));
        Assert.Equal("/MZz/QMlEy/3gjt6zacPDw==", CryptographyHelper.UselessEncode("abc"));
    }

    [Fact]
    public void Texts_come_back_under_the_passwords_of_their_launch()
    {
        // Cyrillic letters and the emoji take more than one byte each in UTF-8, so a cipher that
        // handled ASCII alone would fail here.
        const string Text = "пароль ???>>> 🎱";
        using var app = TestApp.WithScene();

        Assert.Equal(Text, CryptographyHelper.Decrypt(CryptographyHelper.Encrypt(Text)));
        Assert.Equal(Text, CryptographyHelper.UselessDecode(CryptographyHelper.UselessEncode(Text)));
    }

    [Fact]
    public void The_Base64_variants_avoid_the_slash()
    {
        // The bytes 3F 3F 3F are "Pz8/" in standard Base64, and the closing slash turns into a
        // hyphen.
        Assert.Equal("Pz8-", CryptographyHelper.ToBase64("???"));
        Assert.Equal("???", CryptographyHelper.FromBase64("Pz8-"));
        Assert.Equal("a%2Bb%2Fc=", "a+b/c=".ToUrlFriendly());
    }
}
