using System.Reflection;
using Reelhaven.Platform;
using Xunit.Sdk;

[assembly: Reelhaven.Tests.HostPerTest]

namespace Reelhaven.Tests;

/// <summary>
/// Every test runs inside a game host: the one its class entered while it was made (a fixture),
/// else a fresh one of its own, so no test runs in what another left behind. The host stays
/// entered past the test for the class's clean-up. A class whose set-up needs a host makes and
/// enters its own (<see cref="TestHosts.Entered"/>).
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class HostPerTest : BeforeAfterTestAttribute
{
    // The host the last test on this thread ran in; a test whose class entered none gets a new one.
    [ThreadStatic]
    private static GameHost? last;

    public override void Before(MethodInfo methodUnderTest)
    {
        GameHost? entered = GameHost.CurrentOrNull;
        if (entered is null || ReferenceEquals(entered, last))
        {
            new GameHost().MakeCurrent();
        }
    }

    public override void After(MethodInfo methodUnderTest) => last = GameHost.CurrentOrNull;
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
