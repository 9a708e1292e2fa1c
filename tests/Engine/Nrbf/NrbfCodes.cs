namespace PicturePuzzle.Engine.Tests.Nrbf;

/// <summary>The MS-NRBF codes these tests spell streams with: record types, binary types, primitive types.</summary>
internal static class NrbfCodes
{
    public const byte SerializationHeader = 0;
    public const byte ClassWithId = 1;
    public const byte SystemClassWithMembersAndTypes = 4;
    public const byte ClassWithMembersAndTypes = 5;
    public const byte BinaryArray = 7;
    public const byte MemberReference = 9;
    public const byte ObjectNull = 10;
    public const byte MessageEnd = 11;
    public const byte BinaryLibrary = 12;
    public const byte ObjectNullMultiple = 14;
    public const byte ArraySinglePrimitive = 15;

    // Binary types of a field and the primitive types.
    public const byte TypePrimitive = 0;
    public const byte TypeSystemClass = 3;
    public const byte TypeClass = 4;
    public const byte TypePrimitiveArray = 7;
    public const byte PrimitiveBoolean = 1;
    public const byte PrimitiveInt32 = 8;
}
