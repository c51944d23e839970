/*
 * Produces by hand the .NET binary record format that RoomFileReader decodes. ToBytes wraps a
 * memory stream, and Write emits the header, the library, the class record, the arrays and the end
 * marker in that order. The class record refers to its arrays by id before they are written, so
 * the ids it promises must equal those Write hands out. Within that record the names, the types,
 * the extra type details and the values are parallel lists, so a new member has to be added to
 * each at the same place.
 */
using System.Text;

namespace Game.Props;

/// <summary>
/// Writes a <see cref="MyLevelData"/> as the binary record stream of a room file: header, library,
/// the record with its thirteen members, the twelve arrays it refers to, and the end marker.
/// Object ids: record 1, library 2, arrays 3 to 14, then the layer-name strings in the order
/// written, then the structure elements as the negated next ids. A room with food adds a
/// fourteenth member, the bites left, as array 15 after the structure (the strings then start at 16).
/// </summary>
public sealed class RoomFileWriter
{
    /// <summary>
    /// These tags open each record and tell the decoder how to read the bytes that follow.
    /// </summary>
    private const byte SerializedStreamHeader = 0;
    private const byte ClassWithId = 1;
    private const byte ClassWithMembersAndTypes = 5;
    private const byte BinaryObjectString = 6;
    private const byte BinaryArray = 7;
    private const byte MemberReference = 9;
    private const byte ObjectNull = 10;
    private const byte MessageEnd = 11;
    private const byte BinaryLibrary = 12;
    private const byte ArraySinglePrimitive = 15;
    private const byte ArraySingleString = 17;

    /// <summary>
    /// These give the kind of each member in a class record; the primitive codes further down
    /// refine it with the element or value type.
    /// </summary>
    private const byte TypePrimitive = 0;
    private const byte TypeClass = 4;
    private const byte TypeStringArray = 6;
    private const byte TypePrimitiveArray = 7;

    private const byte PrimitiveBoolean = 1;
    private const byte PrimitiveInt32 = 8;
    private const byte PrimitiveSingle = 11;

    private const int RootId = 1;
    private const int LibraryId = 2;
    private const int FirstArrayId = 3;
    /// <summary>
    /// Counts the arrays that are always written. It drives the reference loop, the id of the bites
    /// array and the first string id, so they stay in step when it changes.
    /// </summary>
    private const int ArrayCount = 12;
    private const int BitesId = FirstArrayId + ArrayCount;

    /// <summary>
    /// RoomFileReader compares the root and the structure elements with these two names, so
    /// changing one makes stored rooms unreadable.
    /// </summary>
    public const string RecordClassName = "MyLevelData";
    public const string StructureClassName = "serializationInfo";

    private readonly BinaryWriter writer;
    private readonly string libraryName;

    /// <param name="writer">Must encode strings as UTF-8 (the default).</param>
    /// <param name="libraryName">The library record's name; by default this assembly's simple name at version 0.0.0.0.</param>
    public RoomFileWriter(BinaryWriter writer, string? libraryName = null)
    {
        this.writer = writer;
        this.libraryName = libraryName ?? DefaultLibraryName;
    }

    public static string DefaultLibraryName { get; } =
        typeof(MyLevelData).Assembly.GetName().Name + ", Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    public static byte[] ToBytes(MyLevelData data, string? libraryName = null)
    {
        using var memory = new MemoryStream();
        // Disposing of this writer flushes it before the bytes are taken, and leaveOpen keeps the
        // memory stream usable afterwards.
        using (var w = new BinaryWriter(memory, Encoding.UTF8, leaveOpen: true))
            new RoomFileWriter(w, libraryName).Write(data);
        return memory.ToArray();
    }

    /// <summary>
    /// No array may be null, because each length is read directly. Differing lengths are written as
    /// they are and are refused only when the file is read.
    /// </summary>
    public void Write(MyLevelData data)
    {
        WriteHeader();
        WriteLibrary();
        // An empty bites array drops the member altogether, and the reader turns its absence back
        // into an empty array.
        bool withBites = data.arrayOfEdibleBitesLeft.Length > 0;
        WriteRecordClass(data.CameraX, withBites);

        int id = FirstArrayId;
        WriteSingles(id++, data.arrayOfPositionsX);
        WriteSingles(id++, data.arrayOfPositionsY);
        WriteSingles(id++, data.arrayOfPositionsZ);
        WriteSingles(id++, data.arrayOfLocalScaleX);
        WriteInt32s(id++, data.arrayOfBaseSortingOrder);
        // Ids 3 to 14 belong to the arrays, so strings start at 15, or at 16 when the bites array
        // takes 15. With no bites and the names "Default", null, "Default", the strings take 15
        // and 16 and the structure elements start from 17.
        int nextId = FirstArrayId + ArrayCount + (withBites ? 1 : 0);
        WriteStrings(id++, data.arrayOfSortingLayerName, ref nextId);
        WriteBooleans(id++, data.arrayOfIsAllowToDrag);
        WriteBooleans(id++, data.arrayOfActiveStatus);
        WriteInt32s(id++, data.arrayOfGeneratorObjectUsed);
        WriteBooleans(id++, data.arrayOfSwitcherObjectsUsed);
        WriteInt32s(id++, data.arrayOfStateChangerObjectsUsed);
        // Here id has reached 14, the last id the reference loop promised, and nextId has moved
        // past the strings.
        WriteStructure(id, data.arrayOfStructure, nextId);
        // Written after the structure although its id is lower than the elements' numbers; the
        // class record finds it by id, not by place.
        if (withBites) WriteInt32s(BitesId, data.arrayOfEdibleBitesLeft);

        writer.Write(MessageEnd);
        // The writer belongs to the caller, so it is flushed here but not disposed of.
        writer.Flush();
    }

    private void WriteHeader()
    {
        writer.Write(SerializedStreamHeader);
        // Names the record that is the root of the graph; the three numbers after it are the
        // header id and the format's major and minor version.
        writer.Write(RootId);
        writer.Write(-1);
        writer.Write(1);
        writer.Write(0);
    }

    private void WriteLibrary()
    {
        // Must come before the class record, which refers to this library by id.
        writer.Write(BinaryLibrary);
        writer.Write(LibraryId);
        writer.Write(libraryName);
    }

    private void WriteRecordClass(float cameraX, bool withBites)
    {
        writer.Write(ClassWithMembersAndTypes);
        writer.Write(RootId);
        writer.Write(RecordClassName);
        // Must equal the number of names that follow, or the decoder loses its place in the
        // stream.
        writer.Write(withBites ? 14 : 13);
        // The field names themselves go into the file and the reader looks them up with the same
        // nameof, so renaming a field cuts it off from rooms already stored.
        writer.Write(nameof(MyLevelData.arrayOfPositionsX));
        writer.Write(nameof(MyLevelData.arrayOfPositionsY));
        writer.Write(nameof(MyLevelData.arrayOfPositionsZ));
        writer.Write(nameof(MyLevelData.arrayOfLocalScaleX));
        writer.Write(nameof(MyLevelData.arrayOfBaseSortingOrder));
        writer.Write(nameof(MyLevelData.arrayOfSortingLayerName));
        writer.Write(nameof(MyLevelData.arrayOfIsAllowToDrag));
        writer.Write(nameof(MyLevelData.arrayOfActiveStatus));
        writer.Write(nameof(MyLevelData.arrayOfGeneratorObjectUsed));
        writer.Write(nameof(MyLevelData.arrayOfSwitcherObjectsUsed));
        writer.Write(nameof(MyLevelData.arrayOfStateChangerObjectsUsed));
        writer.Write(nameof(MyLevelData.arrayOfStructure));
        writer.Write(nameof(MyLevelData.CameraX));
        if (withBites) writer.Write(nameof(MyLevelData.arrayOfEdibleBitesLeft));

        // One type for each name above, in the same order: five primitive arrays, the layer names,
        // five more primitive arrays, the structure and CameraX, which makes thirteen.
        for (int i = 0; i < 5; i++) writer.Write(TypePrimitiveArray);
        writer.Write(TypeStringArray);
        for (int i = 0; i < 5; i++) writer.Write(TypePrimitiveArray);
        writer.Write(TypeClass);
        writer.Write(TypePrimitive);
        if (withBites) writer.Write(TypePrimitiveArray);

        // Only types that need more detail have an entry here. The string array has none, so the
        // list goes from the sorting orders straight to the two drag and active flags.
        for (int i = 0; i < 4; i++) writer.Write(PrimitiveSingle);
        writer.Write(PrimitiveInt32);
        writer.Write(PrimitiveBoolean);
        writer.Write(PrimitiveBoolean);
        writer.Write(PrimitiveInt32);
        writer.Write(PrimitiveBoolean);
        writer.Write(PrimitiveInt32);
        writer.Write(StructureClassName + "[]");
        writer.Write(LibraryId);
        writer.Write(PrimitiveSingle);
        if (withBites) writer.Write(PrimitiveInt32);
        // This id closes the class description by giving the library of the class itself; the
        // member values start right after it.
        writer.Write(LibraryId);

        // Writes references to ids 3 to 14 in the order of the names. CameraX follows as a bare
        // value, since a primitive member is stored in place.
        for (int i = 0; i < ArrayCount; i++)
        {
            writer.Write(MemberReference);
            writer.Write(FirstArrayId + i);
        }
        writer.Write(cameraX);
        if (!withBites) return;
        writer.Write(MemberReference);
        writer.Write(BitesId);
    }

    /// <summary>
    /// The element type is given once here, so the elements follow as bare values without tags of
    /// their own.
    /// </summary>
    private void WritePrimitiveArrayStart(int id, int length, byte primitive)
    {
        writer.Write(ArraySinglePrimitive);
        writer.Write(id);
        writer.Write(length);
        writer.Write(primitive);
    }

    private void WriteSingles(int id, float[] values)
    {
        WritePrimitiveArrayStart(id, values.Length, PrimitiveSingle);
        foreach (var v in values) writer.Write(v);
    }

    private void WriteInt32s(int id, int[] values)
    {
        WritePrimitiveArrayStart(id, values.Length, PrimitiveInt32);
        foreach (var v in values) writer.Write(v);
    }

    private void WriteBooleans(int id, bool[] values)
    {
        WritePrimitiveArrayStart(id, values.Length, PrimitiveBoolean);
        foreach (var v in values) writer.Write(v);
    }

    /// <summary>
    /// Each string that is not null gets its own id, even when its text repeats. The advanced
    /// nextId goes back to Write, so the structure elements do not reuse a number.
    /// </summary>
    private void WriteStrings(int id, string?[] values, ref int nextId)
    {
        writer.Write(ArraySingleString);
        writer.Write(id);
        writer.Write(values.Length);
        foreach (var v in values)
        {
            if (v == null)
            {
                // A null takes a place in the array but uses up no id.
                writer.Write(ObjectNull);
                continue;
            }
            writer.Write(BinaryObjectString);
            writer.Write(nextId++);
            writer.Write(v);
        }
    }

    private void WriteStructure(int id, serializationInfo[] values, int firstElementId)
    {
        writer.Write(BinaryArray);
        writer.Write(id);
        // Marks a plain single array; the next two numbers are its rank and its length.
        writer.Write((byte)0);
        writer.Write(1);
        writer.Write(values.Length);
        writer.Write(TypeClass);
        writer.Write(StructureClassName);
        writer.Write(LibraryId);

        // With a first id of 17 the elements get -17, -18 and -19. An empty array skips the loop,
        // so no class description is written.
        int metadataId = -firstElementId;
        for (int i = 0; i < values.Length; i++)
        {
            if (i == 0)
            {
                // The first element carries the full class description, which the later ones
                // reuse.
                writer.Write(ClassWithMembersAndTypes);
                writer.Write(metadataId);
                writer.Write(StructureClassName);
                writer.Write(2);
                writer.Write(nameof(serializationInfo.childIndex));
                writer.Write(nameof(serializationInfo.parentIndex));
                writer.Write(TypePrimitive);
                writer.Write(TypePrimitive);
                writer.Write(PrimitiveInt32);
                writer.Write(PrimitiveInt32);
                writer.Write(LibraryId);
            }
            else
            {
                writer.Write(ClassWithId);
                writer.Write(metadataId - i);
                // Points back to the first element, whose names and types apply to this one too.
                writer.Write(metadataId);
            }
            // The values must follow the order in which the first element named its members.
            writer.Write(values[i].childIndex);
            writer.Write(values[i].parentIndex);
        }
    }
}
