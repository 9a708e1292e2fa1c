using PicturePuzzle.Engine.Nrbf;
using static PicturePuzzle.Engine.Tests.Nrbf.NrbfCodes;

namespace PicturePuzzle.Engine.Tests.Nrbf;

/// <summary>
/// The small graph of these tests: a Toys.Shelf whose field "flags" holds a list of three bools in an
/// array of four, and whose field "spare", declared as a list of bools, holds none.
/// </summary>
internal static class Shelf
{
    public const string ClassName = "Toys.Shelf";
    public const string Library = "Toys, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";
    public const string BoolListType = "System.Collections.Generic.List`1[[System.Boolean, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";

    public static NrbfClassObject Graph() => new(ClassName, Library,
    [
        new NrbfMember("flags", NrbfElementType.Boolean, new NrbfList(new NrbfBooleanArray([true, false, true, false]), size: 3, version: 3)),
        new NrbfMember("spare", NrbfElementType.Boolean, null),
    ]);

    /// <summary>The stream of <see cref="Graph"/>, record by record; ids: shelf 1, library 2, list 3, array 4.</summary>
    /// <remarks>The parameters change one value of the layout, to make a foreign or a damaged stream.</remarks>
    public static byte[] Stream(string library = Library, string className = ClassName, int majorVersion = 1, int fieldCount = 2, int arrayLength = 4) => new RecordBytes()
        .Byte(SerializationHeader).Int(1).Int(-1).Int(majorVersion).Int(0)
        .Byte(BinaryLibrary).Int(2).Text(library)
        .Byte(ClassWithMembersAndTypes).Int(1).Text(className).Int(fieldCount)
            .Text("flags").Text("spare")
            .Byte(TypeSystemClass, TypeSystemClass)
            .Text(BoolListType).Text(BoolListType)
            .Int(2)
            .Byte(MemberReference).Int(3)
            .Byte(ObjectNull)
        .Byte(SystemClassWithMembersAndTypes).Int(3).Text(BoolListType).Int(3)
            .Text("_items").Text("_size").Text("_version")
            .Byte(TypePrimitiveArray, TypePrimitive, TypePrimitive)
            .Byte(PrimitiveBoolean, PrimitiveInt32, PrimitiveInt32)
            .Byte(MemberReference).Int(4)
            .Int(3)
            .Int(3)
        .Byte(ArraySinglePrimitive).Int(4).Int(arrayLength).Byte(PrimitiveBoolean).Byte(1, 0, 1, 0)
        .Byte(MessageEnd)
        .ToArray();
}
