/*
 * Tries the whole file in one deserialization first, and walks it token by token only when that
 * fails or gives another layout. The walk deserializes each board object on its own, so a wrong
 * type costs one entry; broken JSON throws out of the walk, and a scan for opening braces takes
 * over from where the reader stopped. The passes share one Found, which gathers boards, layout and
 * complaints. Parse judges these last, because the layout may stand after the boards.
 */
using System.Globalization;
using System.Text.Json;

namespace PicturePuzzle.Scripts.Progress;

/// <summary>
/// Reads the boards out of the bytes of a boards file, as many as can be read. A byte-order mark, comments,
/// trailing commas and keys in other capitals are read as they are meant; an entry of the wrong type or range is
/// left out on its own; after damage that stops the reading, every later entry that is whole is still found.
/// What could not be read is said, so the file is kept aside before a new one replaces it.
/// </summary>
internal static class SavedBoardsParser
{
    /// <summary>
    /// Matches the leniency of SavedBoardsJson, so the walk does not stop at a comment or trailing
    /// comma that the deserializer accepts.
    /// </summary>
    private static readonly JsonReaderOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static SavedBoardsContent Parse(ReadOnlySpan<byte> bytes)
    {
        // Utf8JsonReader rejects the three-byte mark, so it is cut off before either pass.
        if (bytes.StartsWith("\uFEFF"u8))
        {
            bytes = bytes[3..];
        }

        var found = new Found();
        // A false result leaves found untouched, so the walk starts with nothing counted twice.
        if (ReadWhole(bytes, found))
        {
            return new SavedBoardsContent(SavedBoardsFileState.Read, found.Boards, null, found.Ignored);
        }

        var reader = new Utf8JsonReader(bytes, Lenient);
        try
        {
            ReadDocument(ref reader, bytes, found);
        }
        catch (JsonException damage)
        {
            found.Damage ??= string.Create(CultureInfo.InvariantCulture, $"it is damaged at line {damage.LineNumber + 1}, byte {damage.BytePositionInLine + 1}");
            Recover(bytes, (int)reader.BytesConsumed, found);
        }

        // Another layout discards even boards already read, since their fields may mean something
        // else. An unknown layout (null) passes here and keeps them.
        if (found.Layout is { } layout && layout != SavedBoardsFile.Format)
        {
            var other = string.Create(CultureInfo.InvariantCulture, $"it is in layout {layout}, and this game reads layout {SavedBoardsFile.Format}");
            return new SavedBoardsContent(SavedBoardsFileState.Damaged, [], other, 0);
        }

        // Damage to the file outranks bad entries. Ignored entries alone leave failure null, so
        // the file still counts as read.
        var failure = found.Damage ?? (found.BadEntries == 0
            ? null
            : string.Create(CultureInfo.InvariantCulture, $"{found.BadEntries} of its entries cannot be read, the first because {found.FirstBadEntry}"));
        return new SavedBoardsContent(failure == null ? SavedBoardsFileState.Read : SavedBoardsFileState.Damaged, found.Boards, failure, found.Ignored);
    }

    // A sound file in this game's layout, read at once: entry by entry takes longer, and only a damaged file needs it.
    private static bool ReadWhole(ReadOnlySpan<byte> bytes, Found found)
    {
        SavedBoardsDocument? document;
        try
        {
            document = JsonSerializer.Deserialize(bytes, SavedBoardsJson.Default.SavedBoardsDocument);
        }
        catch (JsonException)
        {
            return false;
        }

        if (document is not { Format: SavedBoardsFile.Format })
        {
            return false;
        }

        foreach (var board in document.Boards ?? [])
        {
            found.Add(board);
        }

        return true;
    }

    private static void ReadDocument(ref Utf8JsonReader reader, ReadOnlySpan<byte> bytes, Found found)
    {
        if (!reader.Read())
        {
            found.Damage = "it is empty";
            return;
        }

        // Returning without an exception means no recovery scan: a file whose root is an array
        // yields no boards.
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            found.Damage = "it is not a boards file (its content is no JSON object)";
            return;
        }

        // Each branch must leave the reader on the last token of its value, so that the next Read
        // gives a property name or the closing brace.
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString();
            reader.Read();
            if (string.Equals(name, "format", StringComparison.OrdinalIgnoreCase))
            {
                if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var layout))
                {
                    found.Layout = layout;
                }
                else
                {
                    found.Damage ??= "its layout is no whole number";
                    reader.Skip();
                }
            }
            else if (string.Equals(name, "boards", StringComparison.OrdinalIgnoreCase))
            {
                ReadBoards(ref reader, bytes, found);
            }
            else
            {
                reader.Skip();
            }
        }

        found.Damage ??= found.Layout == null ? "it names no layout" : null;

        // Anything after the end of the file's object is damage too.
        reader.Read();
    }

    private static void ReadBoards(ref Utf8JsonReader reader, ReadOnlySpan<byte> bytes, Found found)
    {
        // Null counts as no boards, not as damage, just as ReadWhole treats it.
        if (reader.TokenType == JsonTokenType.Null)
        {
            return;
        }

        if (reader.TokenType != JsonTokenType.StartArray)
        {
            found.Damage ??= "its boards are no list";
            reader.Skip();
            return;
        }

        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            switch (reader.TokenType)
            {
                case JsonTokenType.Null:
                    found.Ignored++;
                    break;
                case JsonTokenType.StartObject:
                    // Taken before Skip moves the reader to the closing brace. An object at byte
                    // 40 that is 25 bytes long gives the slice 40..65. Broken syntax inside it
                    // throws from Skip, before Entry is called.
                    var start = (int)reader.TokenStartIndex;
                    reader.Skip();
                    found.Entry(bytes[start..(int)reader.BytesConsumed]);
                    break;
                default:
                    found.BadEntry("it is no object");
                    // Steps over a nested array whole; otherwise its closing bracket would end the
                    // loop and lose the entries after it.
                    reader.Skip();
                    break;
            }
        }
    }

    // Whole board objects after the damage: a damaged board's own parts name no board and are passed over.
    private static void Recover(ReadOnlySpan<byte> bytes, int from, Found found)
    {
        var position = from;
        while (position < bytes.Length)
        {
            var next = bytes[position..].IndexOf((byte)'{');
            if (next < 0)
            {
                return;
            }

            var start = position + next;
            // This reader counts from the brace, so start is added back to its BytesConsumed. Text
            // after the object does no harm, as only one value is read.
            var reader = new Utf8JsonReader(bytes[start..], Lenient);
            try
            {
                var board = JsonSerializer.Deserialize(ref reader, SavedBoardsJson.Default.SavedBoard);
                position = start + (int)reader.BytesConsumed;
                // Objects that parse but fail this test are dropped uncounted, since the file is
                // already marked damaged.
                if (board is { Key.IsValid: true, Board: not null })
                {
                    found.Boards[board.Key] = board;
                }
            }
            catch (JsonException)
            {
                // Moves just past the brace, not past the broken object, so whole boards behind it
                // are still tried and the loop always advances.
                position = start + 1;
            }
        }
    }

    private sealed class Found
    {
        public Dictionary<BoardKey, SavedBoard> Boards { get; } = [];

        public int? Layout { get; set; }

        public string? Damage { get; set; }

        public int Ignored { get; set; }

        public int BadEntries { get; private set; }

        public string? FirstBadEntry { get; private set; }

        public void Entry(ReadOnlySpan<byte> entry)
        {
            SavedBoard? board;
            try
            {
                board = JsonSerializer.Deserialize(entry, SavedBoardsJson.Default.SavedBoard);
            }
            catch (JsonException problem)
            {
                BadEntry(problem.Message);
                return;
            }

            Add(board);
        }

        public void Add(SavedBoard? board)
        {
            if (board is { Key.IsValid: true })
            {
                // The indexer lets the later of two boards with the same key win, where
                // Dictionary.Add would throw.
                Boards[board.Key] = board;
            }
            else
            {
                Ignored++;
            }
        }

        public void BadEntry(string why)
        {
            BadEntries++;
            FirstBadEntry ??= why;
        }
    }
}
