using Game.Props;

namespace Game.Tests.Props;

/// <summary>
/// A small room (two items, one generator, switcher and state changer, two parent links) and its
/// room file, derived by hand from the record format.
/// </summary>
internal static class RoomFileFixture
{
    public const string Library = "Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    public static MyLevelData Data() => new(2, 2, 1, 1, 1)
    {
        arrayOfPositionsX = [1.5f, -2f],
        arrayOfPositionsY = [0.25f, 3f],
        arrayOfPositionsZ = [0f, -1f],
        arrayOfLocalScaleX = [1f, 0.8f],
        arrayOfBaseSortingOrder = [40, 612],
        arrayOfSortingLayerName = ["Default", "Drag_Layer"],
        arrayOfIsAllowToDrag = [true, false],
        arrayOfActiveStatus = [true, false],
        arrayOfGeneratorObjectUsed = [3],
        arrayOfSwitcherObjectsUsed = [false],
        arrayOfStateChangerObjectsUsed = [2],
        arrayOfStructure = [new(0, -1), new(1, 0)],
        CameraX = 4.5f,
    };

    /// <summary>The whole file; <paramref name="layerNames"/> replaces the layer-name array record.</summary>
    public static byte[] Bytes(Action<NrbfBytes>? layerNames = null, int firstStructureId = 17, string rootName = "MyLevelData")
    {
        var b = new NrbfBytes();
        Head(b, rootName, cameraX: 4.5f);
        // ids 3-6: ArraySinglePrimitive (15), length 2, Single (11)
        b.B(15).I32(3).I32(2).B(11).F32(1.5f).F32(-2f);
        b.B(15).I32(4).I32(2).B(11).F32(0.25f).F32(3f);
        b.B(15).I32(5).I32(2).B(11).F32(0f).F32(-1f);
        b.B(15).I32(6).I32(2).B(11).F32(1f).F32(0.8f);
        // id 7: Int32 (8) base orders
        b.B(15).I32(7).I32(2).B(8).I32(40).I32(612);
        if (layerNames != null) layerNames(b);
        else
        {
            // id 8: ArraySingleString (17), length 2; BinaryObjectString (6) ids 15 and 16
            b.B(17).I32(8).I32(2);
            b.B(6).I32(15).Str("Default");
            b.B(6).I32(16).Str("Drag_Layer");
        }
        // ids 9-10: Boolean (1) drag and active flags
        b.B(15).I32(9).I32(2).B(1).B(1, 0);
        b.B(15).I32(10).I32(2).B(1).B(1, 0);
        // id 11 generator indices, id 12 switcher flags, id 13 state changer counts
        b.B(15).I32(11).I32(1).B(8).I32(3);
        b.B(15).I32(12).I32(1).B(1).B(0);
        b.B(15).I32(13).I32(1).B(8).I32(2);
        // id 14: BinaryArray (7), Single (0), rank 1, length 2, Class (4) "serializationInfo" in library 2
        b.B(7).I32(14).B(0).I32(1).I32(2).B(4).Str("serializationInfo").I32(2);
        // first element: ClassWithMembersAndTypes (5), id -k, 2 Int32 members, library 2, values 0, -1
        b.B(5).I32(-firstStructureId).Str("serializationInfo").I32(2).Str("childIndex").Str("parentIndex")
            .B(0, 0).B(8, 8).I32(2).I32(0).I32(-1);
        // second element: ClassWithId (1), id -(k+1), metadata -k, values 1, 0
        b.B(1).I32(-(firstStructureId + 1)).I32(-firstStructureId).I32(1).I32(0);
        // MessageEnd
        b.B(11);
        return b.ToArray();
    }

    private static void Head(NrbfBytes b, string rootName, float cameraX)
    {
        // SerializationHeaderRecord (0): root 1, header -1, version 1.0
        b.B(0).I32(1).I32(-1).I32(1).I32(0);
        // BinaryLibrary (12): id 2, name
        b.B(12).I32(2).Str(Library);
        // ClassWithMembersAndTypes (5): id 1, name, 13 members
        b.B(5).I32(1).Str(rootName).I32(13);
        foreach (var name in new[]
        {
            "arrayOfPositionsX", "arrayOfPositionsY", "arrayOfPositionsZ", "arrayOfLocalScaleX",
            "arrayOfBaseSortingOrder", "arrayOfSortingLayerName", "arrayOfIsAllowToDrag", "arrayOfActiveStatus",
            "arrayOfGeneratorObjectUsed", "arrayOfSwitcherObjectsUsed", "arrayOfStateChangerObjectsUsed",
            "arrayOfStructure", "CameraX",
        }) b.Str(name);
        // BinaryTypeEnums: PrimitiveArray x5, StringArray, PrimitiveArray x5, Class, Primitive
        b.B(7, 7, 7, 7, 7, 6, 7, 7, 7, 7, 7, 4, 0);
        // AdditionalInfos: Single x4, Int32, Boolean, Boolean, Int32, Boolean, Int32; class info; Single
        b.B(11, 11, 11, 11, 8, 1, 1, 8, 1, 8).Str("serializationInfo[]").I32(2).B(11);
        // LibraryId
        b.I32(2);
        // member values: MemberReference (9) to ids 3..14, then CameraX
        for (int id = 3; id <= 14; id++) b.B(9).I32(id);
        b.F32(cameraX);
    }
}
