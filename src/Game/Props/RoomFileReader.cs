/*
 * Turns a stream into a MyLevelData in two stages: Read decodes the records and checks the root's
 * name, then Map copies the members out by name through the typed helpers. A failure in either
 * stage leaves as InvalidDataException, the one type RoomFile.Load catches and turns into a null
 * room. Only the shape of the data is checked here. StateSaverAndLoader compares the lengths with
 * the scene and checks the values before it restores anything.
 */
using System.Formats.Nrbf;

namespace Game.Props;

/// <summary>
/// Reads a room file with the safe record decoder and maps its records onto <see cref="MyLevelData"/>.
/// No type is ever built from the file: only the member values are copied out. Any stream that is
/// not a well-formed <c>MyLevelData</c> record fails with <see cref="InvalidDataException"/>.
/// </summary>
public static class RoomFileReader
{
    public static MyLevelData Read(Stream stream)
    {
        SerializationRecord root;
        try
        {
            // The stream stays open, so disposing of it is left to the caller.
            root = NrbfDecoder.Decode(stream, leaveOpen: true);
        }
        catch (Exception e) when (e is not InvalidDataException)
        {
            throw new InvalidDataException("not a record stream: " + e.Message, e);
        }
        // Only the simple type name is compared, not the library name, so a file written under
        // another library name still loads.
        if (root is not ClassRecord record || record.TypeName.Name != RoomFileWriter.RecordClassName)
            throw new InvalidDataException($"the root record is not a {RoomFileWriter.RecordClassName}");

        try
        {
            // The record's getters throw their own exception types when a member is missing or of
            // another kind; the filter below wraps those and lets the helpers'
            // InvalidDataException through with its more exact message.
            return Map(record);
        }
        catch (Exception e) when (e is not InvalidDataException)
        {
            throw new InvalidDataException("malformed room record: " + e.Message, e);
        }
    }

    private static MyLevelData Map(ClassRecord r)
    {
        var x = Primitives<float>(r, nameof(MyLevelData.arrayOfPositionsX));
        var structure = Structure(r);
        // The zero sizes are placeholders, since the initializer replaces the arrays with those of
        // the file. The bites left are the one optional member: a file without them gives an empty
        // array, which EdiblesFit accepts.
        var data = new MyLevelData(0, 0, 0, 0, 0)
        {
            arrayOfPositionsX = x,
            arrayOfPositionsY = Primitives<float>(r, nameof(MyLevelData.arrayOfPositionsY)),
            arrayOfPositionsZ = Primitives<float>(r, nameof(MyLevelData.arrayOfPositionsZ)),
            arrayOfLocalScaleX = Primitives<float>(r, nameof(MyLevelData.arrayOfLocalScaleX)),
            arrayOfBaseSortingOrder = Primitives<int>(r, nameof(MyLevelData.arrayOfBaseSortingOrder)),
            arrayOfSortingLayerName = Strings(r, nameof(MyLevelData.arrayOfSortingLayerName)),
            arrayOfIsAllowToDrag = Primitives<bool>(r, nameof(MyLevelData.arrayOfIsAllowToDrag)),
            arrayOfActiveStatus = Primitives<bool>(r, nameof(MyLevelData.arrayOfActiveStatus)),
            arrayOfGeneratorObjectUsed = Primitives<int>(r, nameof(MyLevelData.arrayOfGeneratorObjectUsed)),
            arrayOfSwitcherObjectsUsed = Primitives<bool>(r, nameof(MyLevelData.arrayOfSwitcherObjectsUsed)),
            arrayOfStateChangerObjectsUsed = Primitives<int>(r, nameof(MyLevelData.arrayOfStateChangerObjectsUsed)),
            arrayOfStructure = structure,
            CameraX = r.GetSingle(nameof(MyLevelData.CameraX)),
            arrayOfEdibleBitesLeft = r.HasMember(nameof(MyLevelData.arrayOfEdibleBitesLeft))
                ? Primitives<int>(r, nameof(MyLevelData.arrayOfEdibleBitesLeft))
                : [],
        };
        // Restore reads these eight arrays with one item index, so three X values beside two Y
        // values must fail here and not halfway through a restore. The other arrays have lengths
        // of their own, which FitsTheScene compares with the scene.
        int n = x.Length;
        if (data.arrayOfPositionsY.Length != n || data.arrayOfPositionsZ.Length != n || data.arrayOfLocalScaleX.Length != n
            || data.arrayOfBaseSortingOrder.Length != n || data.arrayOfSortingLayerName.Length != n
            || data.arrayOfIsAllowToDrag.Length != n || data.arrayOfActiveStatus.Length != n)
            throw new InvalidDataException("the item arrays differ in length");
        return data;
    }

    private static T[] Primitives<T>(ClassRecord r, string member) where T : unmanaged
    {
        // A null member fails this pattern just as an array of another element type does.
        if (r.GetArrayRecord(member) is not SZArrayRecord<T> array)
            throw new InvalidDataException($"{member} is not an array of {typeof(T).Name}");
        return array.GetArray()!;
    }

    /// <summary>Elements may be strings, references to earlier strings, or nulls in any of their three forms.</summary>
    private static string?[] Strings(ClassRecord r, string member)
    {
        if (r.GetArrayRecord(member) is not SZArrayRecord<string> array)
            throw new InvalidDataException($"{member} is not an array of strings");
        return array.GetArray(allowNulls: true);
    }

    private static serializationInfo[] Structure(ClassRecord r)
    {
        const string member = nameof(MyLevelData.arrayOfStructure);
        if (r.GetArrayRecord(member) is not SZArrayRecord<SerializationRecord> array)
            throw new InvalidDataException($"{member} is not an array of records");
        // A null element makes this call throw, which Read reports as a malformed room record.
        var elements = array.GetArray(allowNulls: false);
        var result = new serializationInfo[elements.Length];
        for (int i = 0; i < elements.Length; i++)
        {
            if (elements[i] is not ClassRecord e || e.TypeName.Name != RoomFileWriter.StructureClassName)
                throw new InvalidDataException($"{member}[{i}] is not a {RoomFileWriter.StructureClassName}");
            // The indices are copied without a range check; ParentLinks.Fit gets them together
            // with the scene's object count before a restore.
            result[i] = new serializationInfo(
                e.GetInt32(nameof(serializationInfo.childIndex)),
                e.GetInt32(nameof(serializationInfo.parentIndex)));
        }
        return result;
    }
}
