/*
 * Checks the room reader and writer against a file assembled by hand in RoomFileFixture, so that a
 * mistake shared by both cannot hide in a round trip. The writer must match it byte for byte. The
 * reader is compared field by field, then fed variants through Decode: another library name, other
 * string and null records, mismatched lengths, a foreign root class and damaged bytes. Input that
 * cannot be read as a room must end in InvalidDataException and no other exception.
 */
using Game.Props;

namespace Game.Tests.Props;

public sealed class RoomFileFormatTests
{
    private static MyLevelData Decode(byte[] bytes) => RoomFileReader.Read(new MemoryStream(bytes));

    [Fact]
    public void Writer_produces_the_room_file_byte_for_byte()
    {
        Assert.Equal(RoomFileFixture.Bytes(), RoomFileWriter.ToBytes(RoomFileFixture.Data()));
        Assert.Equal(RoomFileFixture.Library, RoomFileWriter.DefaultLibraryName);
    }

    [Fact]
    public void Reader_maps_the_room_file_onto_the_record()
    {
        var expected = RoomFileFixture.Data();
        var d = Decode(RoomFileFixture.Bytes());

        Assert.Equal(expected.arrayOfPositionsX, d.arrayOfPositionsX);
        Assert.Equal(expected.arrayOfPositionsY, d.arrayOfPositionsY);
        Assert.Equal(expected.arrayOfPositionsZ, d.arrayOfPositionsZ);
        Assert.Equal(expected.arrayOfLocalScaleX, d.arrayOfLocalScaleX);
        Assert.Equal(expected.arrayOfBaseSortingOrder, d.arrayOfBaseSortingOrder);
        Assert.Equal(expected.arrayOfSortingLayerName, d.arrayOfSortingLayerName);
        Assert.Equal(expected.arrayOfIsAllowToDrag, d.arrayOfIsAllowToDrag);
        Assert.Equal(expected.arrayOfActiveStatus, d.arrayOfActiveStatus);
        Assert.Equal(expected.arrayOfGeneratorObjectUsed, d.arrayOfGeneratorObjectUsed);
        Assert.Equal(expected.arrayOfSwitcherObjectsUsed, d.arrayOfSwitcherObjectsUsed);
        Assert.Equal(expected.arrayOfStateChangerObjectsUsed, d.arrayOfStateChangerObjectsUsed);
        Assert.Equal(expected.arrayOfStructure, d.arrayOfStructure);
        Assert.Equal(4.5f, d.CameraX);
    }

    [Fact]
    public void The_record_is_recognised_by_its_class_name_whatever_library_wrote_it()
    {
        // The library name differs from the writer's default and only the class name stays the
        // same, so the reader must not match on the library.
        var bytes = RoomFileWriter.ToBytes(RoomFileFixture.Data(), "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null");

        Assert.Equal(4.5f, Decode(bytes).CameraX);
    }

    [Fact]
    public void A_room_with_food_adds_its_bites_left_and_a_file_from_before_reads_as_all_fresh()
    {
        var data = RoomFileFixture.Data();
        // Three entries in a room of two items: this list's length is not tied to the item arrays.
        // The fixture leaves it unset and has no such member, so the byte-for-byte test also shows
        // that an empty list adds nothing to the file.
        data.arrayOfEdibleBitesLeft = [3, 0, 1];

        var d = Decode(RoomFileWriter.ToBytes(data));

        Assert.Equal([3, 0, 1], d.arrayOfEdibleBitesLeft);
        Assert.Equal(data.arrayOfSortingLayerName, d.arrayOfSortingLayerName);
        Assert.Equal(data.arrayOfStructure, d.arrayOfStructure);
        Assert.Equal(4.5f, d.CameraX);
        // A file without the member gives an empty list, not null.
        Assert.Empty(Decode(RoomFileFixture.Bytes()).arrayOfEdibleBitesLeft);
    }

    [Fact]
    public void Empty_lists_write_zero_length_arrays_and_keep_the_camera()
    {
        var d = Decode(RoomFileWriter.ToBytes(new MyLevelData(0, 0, 0, 0, 0) { CameraX = -13.25f }));

        Assert.Empty(d.arrayOfPositionsX);
        Assert.Empty(d.arrayOfSortingLayerName);
        Assert.Empty(d.arrayOfGeneratorObjectUsed);
        Assert.Empty(d.arrayOfStructure);
        Assert.Equal(-13.25f, d.CameraX);
    }

    /// <summary>
    /// The second element as raw bytes: 9 and the little-endian id 15 point back to the "Default"
    /// string written with that id, while 10 is a single null.
    /// </summary>
    public static TheoryData<string, byte[], string?[]> LayerNameForms => new()
    {
        { "reference to an earlier string", [9, 15, 0, 0, 0], ["Default", "Default"] },
        { "ObjectNull", [10], ["Default", null] },
    };

    [Theory]
    [MemberData(nameof(LayerNameForms))]
    public void Reader_accepts_every_element_form_after_a_string(string form, byte[] second, string?[] expected)
    {
        // The name only labels the case in the test output.
        _ = form;
        var bytes = RoomFileFixture.Bytes(b =>
        {
            // The array declares two elements, so after "Default" exactly one more record is due.
            b.B(17).I32(8).I32(2);
            b.B(6).I32(15).Str("Default");
            b.B(second);
        });

        Assert.Equal(expected, Decode(bytes).arrayOfSortingLayerName);
    }

    /// <summary>
    /// One record stands for a run of nulls. Type 13 carries its count in one byte and type 14 in
    /// four, little-endian; a count of 2 fills the whole array here.
    /// </summary>
    [Theory]
    [InlineData(13, new byte[] { 2 })]
    [InlineData(14, new byte[] { 2, 0, 0, 0 })]
    public void Reader_accepts_runs_of_nulls(byte recordType, byte[] count)
    {
        var bytes = RoomFileFixture.Bytes(b => b.B(17).I32(8).I32(2).B(recordType).B(count));

        Assert.Equal(new string?[] { null, null }, Decode(bytes).arrayOfSortingLayerName);
    }

    [Fact]
    public void A_root_of_another_class_is_not_a_room_record()
    {
        var e = Assert.Throws<InvalidDataException>(() => Decode(RoomFileFixture.Bytes(rootName: "MyOtherData")));
        // The error has to name the class that was expected.
        Assert.Contains("MyLevelData", e.Message);
    }

    [Fact]
    public void Item_arrays_of_different_lengths_are_rejected()
    {
        // The stream itself is well formed. It has one layer name where the other item arrays hold
        // two entries, so only a comparison of lengths can reject it.
        var bytes = RoomFileFixture.Bytes(b => b.B(17).I32(8).I32(1).B(6).I32(15).Str("Default"));

        Assert.Throws<InvalidDataException>(() => Decode(bytes));
    }

    [Fact]
    public void Damaged_files_fail_only_with_invalid_data()
    {
        var good = RoomFileFixture.Bytes();
        // Covers each shorter prefix, from the empty file to one that lacks only the closing
        // MessageEnd byte.
        for (int length = 0; length < good.Length; length++)
            Assert.Throws<InvalidDataException>(() => Decode(good[..length]));

        // Inverts one byte at a time. Some results may still decode, such as a changed digit of a
        // coordinate, so success is allowed; an exception of another type escapes the catch and
        // fails the test.
        for (int i = 0; i < good.Length; i++)
        {
            var bad = (byte[])good.Clone();
            bad[i] ^= 0xFF;
            try { Decode(bad); }
            catch (InvalidDataException) { }
        }
    }
}
