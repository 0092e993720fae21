using System.Reflection;
using System.Runtime.CompilerServices;
using Reelhaven.Platform;
using Xunit.Sdk;

[assembly: Reelhaven.Tests.HostPerTest]

namespace Reelhaven.Tests;

/// <summary>
/// Every test runs inside a game host: its class's set-up, the test and its checks find a fresh
/// one entered on the runner's thread (left there by the test before, or entered the first time
/// a test on that thread reaches for one), unless its set-up makes and enters its own
/// (<see cref="TestHosts.Entered"/>). No test runs in what another left behind. Threads a test
/// starts itself get nothing: they enter the host they make, as the simulator's threads do.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class HostPerTest : BeforeAfterTestAttribute
{
    public override void Before(MethodInfo methodUnderTest)
    {
    }

    // The next test on this thread starts in a fresh game.
    public override void After(MethodInfo methodUnderTest) => new GameHost().MakeCurrent();

    // The engine keeps this seam internal so that the game cannot reach it; the tests set it by name.
    [ModuleInitializer]
    internal static void InstallRunnerHost()
    {
        Func<GameHost?> enterFresh = static () =>
        {
            if (!Thread.CurrentThread.IsThreadPoolThread)
            {
                return null;
            }

            var host = new GameHost();
            host.MakeCurrent();
            return host;
        };
        typeof(GameHost).GetProperty("TestRunnerHost", BindingFlags.Static | BindingFlags.NonPublic)!.SetValue(null, enterFresh);
    }
}

/// <summary>Hosts the tests make themselves.</summary>
public static class TestHosts
{
    /// <summary>Enters <paramref name="host"/> on this thread for the rest of the test and returns it.</summary>
    public static GameHost Entered(this GameHost host)
    {
        host.MakeCurrent();
        return host;
    }
}
