namespace Reelhaven.Platform;

/// <summary>Opens a web link or store page outside the game.</summary>
public interface ILinkOpener
{
    /// <summary>True when the link was handed on.</summary>
    bool Open(string url);
}
