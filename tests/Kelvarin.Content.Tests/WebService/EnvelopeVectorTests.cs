/*
 * Pins the web service's envelope, digests and reply handling to fixed values made by another
 * tool. The sealing test builds a form from constant inputs and compares the whole wire text, and
 * the reply tests use the same sealed text in the other direction. Both therefore depend on Key,
 * Iv and Sealed: if one changes, the others must be made anew.
 */
using System.Text;
using Kelvarin.Game.Tavrik;

namespace Kelvarin.Content.Tests.WebService;

/// <summary>The envelope against values that openssl made, so that client and server cannot agree on a mistake.</summary>
public sealed class EnvelopeVectorTests
{
    // openssl enc -aes-256-cbc -K 000102...1f -iv a0a1...af -base64 -A, over the fields below in this order.
    private const string Sealed =
        "F1VYeTyn3y0umV/Gfs1NmEkQIjPwZAJ4QBEuaIoEVL8laP/DZn72BawL11DCKmPvFKpl3aC0EwCWm5sNRowD23MtLVNGFW/cdmLjCn6hKoudUrf4N5zFMRRl"
        + "qMD3KZJ8i3zbHR38psQXUdoKQeqY0nG871HktKuPBHWY4in0NJxsRWQfsz+9+ZJo/4uTjRyDsleCoUcvs080KtItBlybwVii2UGg61YYiFuxPhFA86g=";

    /// <summary>
    /// The bytes 0 to 31 make the 32-byte key that AES-256 needs, and Iv runs from 0xA0 to 0xAF,
    /// one block of 16.
    /// </summary>
    private static readonly byte[] Key = [.. Enumerable.Range(0, 32).Select(value => (byte)value)];
    private static readonly byte[] Iv = [.. Enumerable.Range(0xA0, 16).Select(value => (byte)value)];

    [Fact]
    public void The_envelope_seals_its_fields_as_openssl_does_and_opens_them_again()
    {
        var encryption = TavrikEncryption.WithKey(Key, Iv);
        // The time is given as fixed ticks because the result is compared character by character,
        // which a changing input would break.
        var form = new TavrikForm("app-kelvarin", "s3cret", new DateTime(638700000000000000), "session-token", "en", encryption);
        form.AddField("action", "login");
        form.AddField("Username", "Grace_Hopper");
        form.AddField("Password", "5f933566e6a228758725650790720349");

        var wire = form.GetForm();

        Assert.Equal(["token", "data"], wire.Fields.Select(field => field.Key));
        // The token travels beside the sealed data and is only Base64 encoded.
        Assert.Equal(Convert.ToBase64String(Encoding.UTF8.GetBytes("session-token")), wire.Fields[0].Value);
        Assert.Equal(Sealed, wire.Fields[1].Value);
        Assert.Equal("login", encryption.DecryptAES(Sealed).hashtableFromJson()!["action"]);
    }

    [Theory]
    [InlineData("cobol-1959", "3838f95b38764b22b75f4b71d182c528", "eb528d6a42ea6c298dca62e2557d0eec8a50887a")]
    [InlineData("", "", "")]
    public void Digests_match_openssl_and_are_empty_for_empty_text(string text, string md5, string sha1)
    {
        Assert.Equal(md5, TavrikEncryption.EncryptMD5(text));
        Assert.Equal(sha1, TavrikEncryption.EncryptSHA1(text));
    }

    [Theory]
    [InlineData("EN", null)]
    [InlineData("de", "de")]
    [InlineData("", "en")]
    public void Only_a_language_other_than_english_is_sent(string language, string? sent)
    {
        var form = new TavrikForm("app", "secret", DateTime.Now, "token", language, new TavrikEncryption());

        // With no lang field FirstOrDefault gives an empty pair whose Value is null, which is what
        // the "EN" case expects. That case also shows that letter case does not matter.
        Assert.Equal(sent, form.GetForm().Fields.FirstOrDefault(field => field.Key == "lang").Value);
    }

    [Fact]
    public void A_reply_that_will_not_open_is_passed_on_unchanged()
    {
        using var world = new TestWorld();
        var encryption = TavrikEncryption.WithKey(Key, Iv);
        var info = new TavrikServerInfo { responseEncrypted = true };
        // The sealed data is good here, but the stamp has the wrong date format. The next reply is
        // the reverse: a readable stamp with data that does not open under this key.
        var wrongStamp = $$"""{"d":"{{Sealed}}","t":"28/12/2026 10:00"}""";
        var wrongKey = """{"d":"AAAAAAAAAAAAAAAAAAAAAA==","t":"2026-12-28 10:00:00"}""";

        Assert.Equal(wrongStamp, encryption.DecryptResponse(wrongStamp, info));
        Assert.Equal(wrongKey, encryption.DecryptResponse(wrongKey, info));
        // The counter-check: with only the stamp corrected the same reply opens, so the stamp
        // alone was the reason for the first refusal.
        Assert.StartsWith("{\"app_id\"", encryption.DecryptResponse(wrongStamp.Replace("28/12/2026 10:00", "2026-12-28 10:00:00"), info));
    }

    [Fact]
    public void A_reply_opened_on_a_worker_thread_is_handed_over_once_on_the_next_update()
    {
        var encryption = TavrikEncryption.WithKey(Key, Iv);
        var reply = $$"""{"d":"{{Sealed}}","t":"2026-12-28 10:00:00"}""";
        var handed = new List<string>();
        var job = new DecryptionJob(encryption, reply, new TavrikServerInfo { responseEncrypted = true }, handed.Add);

        job.Start();
        // IsDone is set from the worker thread, so the test waits for it, with a limit that turns
        // a hang into a failure.
        Assert.True(SpinWait.SpinUntil(() => job.IsDone, TimeSpan.FromSeconds(30)));
        Assert.True(job.Update());
        // A second Update still reports that the job is done but must not call the handler again,
        // which the single entry in handed proves.
        Assert.True(job.Update());

        Assert.Equal([job.decrypted], handed);
        Assert.Equal("login", job.decrypted.hashtableFromJson()!["action"]);
    }
}
