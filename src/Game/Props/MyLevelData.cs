namespace Game.Props;

/// <summary>
/// The saved state of one room. Field order is also the member order in the room file.
/// Entry i of the first eight arrays belongs to the i-th saved item; the generator, switcher and
/// state changer arrays follow their own lists; <see cref="arrayOfStructure"/> follows the list of
/// all transforms whose parent link is kept. <see cref="arrayOfEdibleBitesLeft"/> follows the list of
/// foods and drinks; it is written only when there is one, and a file without it (written before
/// there were any) reads as everything fresh.
/// </summary>
public sealed class MyLevelData
{
    public float[] arrayOfPositionsX;
    public float[] arrayOfPositionsY;
    public float[] arrayOfPositionsZ;
    public float[] arrayOfLocalScaleX;
    public int[] arrayOfBaseSortingOrder;
    public string?[] arrayOfSortingLayerName;
    public bool[] arrayOfIsAllowToDrag;
    public bool[] arrayOfActiveStatus;
    public int[] arrayOfGeneratorObjectUsed;
    public bool[] arrayOfSwitcherObjectsUsed;
    public int[] arrayOfStateChangerObjectsUsed;
    public serializationInfo[] arrayOfStructure;
    public float CameraX;
    public int[] arrayOfEdibleBitesLeft = [];

    public MyLevelData(int size, int allObjectSize, int generatorSize, int switcherSize, int StateChangerSize)
    {
        arrayOfPositionsX = new float[size];
        arrayOfPositionsY = new float[size];
        arrayOfPositionsZ = new float[size];
        arrayOfLocalScaleX = new float[size];
        arrayOfBaseSortingOrder = new int[size];
        arrayOfSortingLayerName = new string?[size];
        arrayOfIsAllowToDrag = new bool[size];
        arrayOfActiveStatus = new bool[size];
        arrayOfGeneratorObjectUsed = new int[generatorSize];
        arrayOfSwitcherObjectsUsed = new bool[switcherSize];
        arrayOfStateChangerObjectsUsed = new int[StateChangerSize];
        arrayOfStructure = new serializationInfo[allObjectSize];
        CameraX = 0;
    }
}
