namespace Reelhaven.Fx;

/// <summary>One order in which a frame animation shows its frames.</summary>
[Serializable]
public sealed class AFPSAnm
{
    public List<int> array = [];

    public int this[int index] => array[index];
}
