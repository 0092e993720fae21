namespace Reelhaven.NCards;

/// <summary>On the reel set's object: replaces the spin motion of the whole set.</summary>
public interface IPlaySpinAnm
{
    void StartPlaySpinAnm();

    void SpinAnmPlayEnd();
}
