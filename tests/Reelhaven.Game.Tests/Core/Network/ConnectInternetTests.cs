/*
 * Runs a ConnectInternet component against a small loopback server and checks what it reports and
 * shows. The constructor builds the component with its logo, notice and buttons by hand, and
 * Request points the selected site at the test's server. Two clocks are at work: WaitForAnswer
 * blocks in real time until the reply is in, and the host must then be stepped for the component
 * to act on it. Timeouts are reached by stepping the host, not by waiting.
 */
using Reelhaven.Platform;

namespace Reelhaven.Game.Tests.Core.Network;

public sealed class ConnectInternetTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly GameHost host = new GameHost(new InMemoryPreferences()).Entered();
    private readonly ConnectInternet connect;
    private readonly GameObject logo;
    private readonly GameObject notice;
    private readonly GameObject button;
    private readonly Button close;
    private readonly RecordingLogSink log = new();
    private int calls;

    public ConnectInternetTests()
    {
        Log.Capture(log);
        var go = new GameObject("ConnectInternet");
        logo = new GameObject("ConnectLogo", go.Transform);
        notice = new GameObject("TimeOut", go.Transform);
        button = new GameObject("TimeOutButton", go.Transform);
        close = new GameObject("CloseButton", notice.Transform).AddComponent<Button>();
        connect = go.AddComponent<ConnectInternet>();
        connect.connectLogo = logo;
        connect.timeOut = notice;
        connect.timeOutButton = button.AddComponent<Button>();
        connect.closeButton = close;
        // The references are all set before this first step, so the component has run a frame
        // fully wired when a test begins.
        host.Step(Frame);
    }

    public void Dispose() => Log.EndCapture(log);

    [Fact]
    public void A_Date_header_gives_the_time_and_calls_back_once()
    {
        using var server = LocalHttpServer.AnsweringWhenReleased("Date: Sun, 06 Nov 1994 08:49:37 GMT\r\n");

        Request(server, isShow: true);
        Assert.True(logo.ActiveSelf);
        server.Release();
        WaitForAnswer();
        // 400 frames are about 6.7 seconds, past the five-second limit, so a timeout that still
        // fired after the answer, or a second callback, would show below.
        host.RunFrames(400, Frame);

        Assert.Equal(1, calls);
        Assert.Equal(new DateTime(1994, 11, 6, 8, 49, 37, DateTimeKind.Utc), connect.connectTime);
        Assert.Equal("Sun, 06 Nov 1994 08:49:37 GMT", connect.timeString);
        Assert.False(connect.isConnecting);
        Assert.False(connect.isTimeOut);
        Assert.False(logo.ActiveSelf);
        Assert.False(notice.ActiveSelf);
        Assert.False(button.ActiveSelf);
    }

    [Fact]
    public void An_answer_without_a_Date_header_gives_no_time_and_times_out()
    {
        using var server = LocalHttpServer.Answering(string.Empty);

        Request(server, isShow: true);
        WaitForAnswer();
        host.RunFrames(2, Frame);
        // The reply is in and two frames have passed, yet a missing header does not end the
        // attempt; the time limit does.
        Assert.True(connect.isConnecting);
        host.RunSeconds(5.1f, Frame);

        Assert.Equal(0, calls);
        Assert.True(connect.isTimeOut);
        Assert.True(notice.ActiveSelf);
    }

    [Fact]
    public void A_Date_header_that_cannot_be_read_ends_quietly()
    {
        using var server = LocalHttpServer.Answering("Date: sometime yesterday\r\n");

        Request(server, isShow: true);
        WaitForAnswer();
        // Six seconds is past the limit, so isTimeOut staying false shows that the unreadable date
        // itself ended the attempt.
        host.RunSeconds(6f, Frame);

        Assert.Equal(0, calls);
        Assert.False(connect.isConnecting);
        Assert.False(connect.isTimeOut);
        Assert.False(notice.ActiveSelf);
        Assert.False(logo.ActiveSelf);
        Assert.Contains(log.Errors, e => e.Contains("sometime yesterday"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_server_that_never_answers_times_out_after_five_seconds_of_game_time(bool isShow)
    {
        using var server = LocalHttpServer.Silent();
        Request(server, isShow);

        // 4.9 seconds and then 0.2 more put the checks on either side of the five-second limit.
        // isShow decides whether the logo and notice appear; the state changes are the same for
        // both values.
        host.RunSeconds(4.9f, Frame);
        Assert.True(connect.isConnecting);
        Assert.False(connect.isTimeOut);
        Assert.Equal(isShow, logo.ActiveSelf);

        host.RunSeconds(0.2f, Frame);

        Assert.False(connect.isConnecting);
        Assert.True(connect.isTimeOut);
        Assert.Null(connect.onConnectSuccessAct);
        Assert.Equal(isShow, notice.ActiveSelf);
        Assert.False(logo.ActiveSelf);
        Assert.Equal(0, calls);
        // The timeout adds one click listener, shown or not, and the click takes it off again, so
        // listeners do not pile up over repeated timeouts.
        Assert.Equal(1, connect.timeOutButton!.OnClick.ListenerCount);

        connect.timeOutButton.OnClick.Invoke();
        Assert.False(notice.ActiveSelf);
        Assert.False(button.ActiveSelf);
        Assert.Equal(0, connect.timeOutButton.OnClick.ListenerCount);
    }

    [Fact]
    public void The_notice_close_button_closes_it()
    {
        using var server = LocalHttpServer.Silent();
        Request(server, isShow: true);
        host.RunSeconds(5.2f, Frame);
        Assert.True(notice.ActiveSelf);

        close.OnClick.Invoke();

        Assert.False(notice.ActiveSelf);
    }

    [Fact]
    public void The_indicator_turns_eight_degrees_per_fixed_step()
    {
        using var server = LocalHttpServer.Silent();
        Request(server, isShow: true);

        // One frame of 0.1 seconds holds five fixed steps of 0.02 seconds, and five turns of -8
        // degrees make -40.
        host.RunFrames(1, 0.1f);

        Assert.Equal(-40f, logo.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void The_default_sites_are_six_https_pages()
    {
        Dictionary<ConnectInternet.WebSites, string> sites = ConnectInternet.DefaultWebSites();
        Assert.Equal(6, sites.Count);
        Assert.All(sites.Values, url => Assert.StartsWith("https://", url));
        Assert.Equal(ConnectInternet.WebSites.Microsoft, connect.connectWebSite);
        Assert.Equal(1, (int)connect.connectWebSite);
    }

    private void Request(LocalHttpServer server, bool isShow)
    {
        // The URL has to be swapped before GetInternetTime, or the request would go to the real
        // site.
        connect.webSites[connect.connectWebSite] = server.Url;
        connect.GetInternetTime(() => calls++, isShow);
    }

    // The answer comes on another thread in real time; the game's clock only moves when we step it.
    private void WaitForAnswer()
    {
        // Call this after Request, and after Release on a held server, or the wait runs its full
        // ten seconds and fails.
        WebRequest request = Assert.IsType<WebRequest>(connect.currentRequest);
        Assert.True(request.Completion.Wait(TimeSpan.FromSeconds(10)), "the local server did not answer");
    }
}
