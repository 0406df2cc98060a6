using Flexmarch.Game.Tests.Core;

namespace Flexmarch.Game.Tests.Monetisation;

/// <summary>The connectivity probe's real web requests, against servers on 127.0.0.1 only.</summary>
public class ProbeAnswers
{
    [Theory]
    [InlineData(200, true)]
    [InlineData(204, true)]
    [InlineData(301, true)]
    [InlineData(399, true)]
    [InlineData(400, false)]
    [InlineData(404, false)]
    [InlineData(500, false)]
    public void TheProbeSaysYesOnlyForAResponseBelow400(int status, bool online)
    {
        using var server = new LoopbackServer(status);
        Assert.Equal(online, Probe(server.Address));
        Assert.Equal(["HEAD /probe HTTP/1.1"], server.Requests);
    }

    [Fact]
    public void AClosedPortIsNoConnection() => Assert.False(Probe(LoopbackServer.ClosedPortAddress()));

    [Fact]
    public void AServerThatNeverAnswersIsGivenUpAtTheTimeOut()
    {
        using var server = new LoopbackServer(status: null);
        var op = HttpWebRequests.Shared.Send(HttpMethod.Head, new Uri(server.Address), TimeSpan.FromMilliseconds(200));
        Assert.True(SpinUntil(() => op.IsDone));
        Assert.False(op.Succeeded);
        Assert.Contains("no answer", op.Error);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("file:///etc/passwd")]
    [InlineData("not an address")]
    public void WithoutAWebAddressItAnswersNoAndSendsNothing(string address)
    {
        var web = new FakeWebRequests { Online = true };
        Assert.False(Probe(address, web));
        Assert.Empty(web.Sent);
    }

    /// <summary>Runs one probe through the checker and the game's frames until it answers.</summary>
    private static bool Probe(string address, IWebRequests? web = null)
    {
        var host = CoreFixture.NewGame();
        if (web is not null) host.Runtime.Platform.Web = web;
        host.AddScene("Probe", _ => { });
        host.Load("Probe");
        var checker = new GameObject("Probe").AddComponent<InternetChecker>();
        checker.probeAddress = address;
        checker.Enabled = false; // only the probe under test, not the checker's own one at start
        bool? answer = null;
        checker.StartRoutine(checker.CheckInternetAccess(a => answer = a));
        Assert.True(SpinUntil(() =>
        {
            host.Frame();
            return answer is not null;
        }));
        return answer!.Value;
    }

    /// <summary>Waits on the wall clock (the request runs on another thread), generously, so a busy machine gives the same answer.</summary>
    private static bool SpinUntil(Func<bool> done)
    {
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < deadline)
        {
            if (done()) return true;
            Thread.Sleep(2);
        }
        return done();
    }
}
