/*
 * Drives the account client frame by frame in a test world and records what its callbacks report.
 * Most tests put a canned in-process transport in the world, make a call and run time forward;
 * successes add a name to a shared list and errors add their code and kind, so one list shows both
 * outcome and order. The last test needs no client and checks only how a typed server address is
 * parsed.
 */
using Kelvarin.Protocol.Accounts;
using Kelvarin.Services.Accounts;

namespace Kelvarin.Services.Tests.Accounts;

public sealed class AccountClientTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly List<string> heard = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void Answers_come_in_a_later_frame_in_order_and_not_at_all_after_signing_out()
    {
        var line = Provide(new(AccountResponse.Ok, "{}"));
        line.Latency = 1f;
        Ask("slow");
        line.Latency = 0f;
        // This answer is ready at once, yet it must wait behind the slow one: nothing is heard
        // after 0.9 s, and both are after 1.1 s.
        Ask("quick");
        world.Run(0.9f);
        Assert.Empty(heard);
        world.Run(0.2f);
        Assert.Equal(["slow", "quick"], heard);

        Ask("late");
        AccountClient.Current.SignOut();
        world.Run(1f);
        Assert.Equal(["slow", "quick"], heard);
    }

    [Theory]
    [InlineData(200, "<html>", 0f, "200 Unknown")]
    [InlineData(502, "<html>", 0f, "502 ServerFault")]
    [InlineData(200, "{}", 60f, "0 NoAnswer")]
    public void Only_a_missing_answer_has_status_zero(int status, string body, float latency, string expected)
    {
        // Sixty seconds is meant to exceed the client's time-out, and the run below stops just
        // past that time-out.
        Provide(new(status, body)).Latency = latency;
        Ask("success");
        world.Run(IAccountTransport.TimeoutSeconds + 0.1f);
        Assert.Equal([expected], heard);
    }

    [Fact]
    public void A_password_is_not_sent_to_another_machine_over_plain_http()
    {
        world.World.Provide<IAccountTransport>(new HttpAccountTransport(new Uri("http://game.invalid")));
        AccountClient.Current.Call(AccountApi.LogIn, new("Alice", "secret1"), _ => heard.Add("success"), Note);
        // A single step is enough, because the refusal needs no reply from the network.
        world.Step();
        Assert.Equal(["403 InsecureConnection"], heard);
    }

    [Theory]
    [InlineData("game.example", false, "https://game.example:47810/")]
    [InlineData("10.0.0.2:9000", true, "http://10.0.0.2:9000/")]
    [InlineData("localhost:9000", false, "http://localhost:9000/")]
    [InlineData("https://game.example", true, "https://game.example/")]
    [InlineData("ftp://game.example", true, null)]
    [InlineData("", true, null)]
    public void A_named_server_is_reached_over_https_by_default(string text, bool allowPlainHttp, string? expected)
    {
        // The return value is ignored, since a refused text shows as a null address. Localhost
        // gets plain http even where it is not allowed for others.
        ServerAddress.TryParse(text, allowPlainHttp, out var address);
        Assert.Equal(expected, address?.ToString());
    }

    private InProcessAccountTransport Provide(AccountResponse response)
    {
        var line = new InProcessAccountTransport(_ => response);
        world.World.Provide<IAccountTransport>(line);
        return line;
    }

    /// <summary>
    /// The name never reaches the server; it only tells the answers apart in the list.
    /// </summary>
    private void Ask(string name) => AccountClient.Current.Call(AccountApi.SetContactEmail, new(""), _ => heard.Add(name), Note);

    private void Note(AccountError error) => heard.Add($"{error.HttpCode} {error.Error}");
}
