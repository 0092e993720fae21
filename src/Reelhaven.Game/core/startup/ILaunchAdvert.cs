namespace Reelhaven.Core;

/// <summary>
/// The advertisement manager as the loading scene sees it: the launch advertisement holds the
/// first lobby entry back until it is loaded (or nine seconds pass).
/// </summary>
public interface ILaunchAdvert
{
    /// <summary>True until the lobby has been shown once.</summary>
    bool firstIn { get; }

    /// <summary>True once the launch advertisement has loaded.</summary>
    bool isSucceed { get; }
}
