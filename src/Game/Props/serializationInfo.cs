namespace Game.Props;

/// <summary>
/// The parent link of one entry of the saved transform list: the index of its first occurrence in
/// the list, and the index of its parent's first occurrence, or -1 for none or not listed.
/// </summary>
public struct serializationInfo
{
    public int childIndex;
    public int parentIndex;

    public serializationInfo(int childIndex, int parentIndex)
    {
        this.childIndex = childIndex;
        this.parentIndex = parentIndex;
    }
}
