namespace PicturePuzzle.Art.Pictures;

/// <summary>A decoded picture handed out one row at a time, top row first, as 8-bit premultiplied RGBA.</summary>
internal interface IPictureRows : IDisposable
{
    int Width { get; }

    int Height { get; }

    /// <summary>Passes over rows that are not needed.</summary>
    /// <exception cref="InvalidDataException">The picture ends early or is damaged.</exception>
    void Skip(int rows);

    /// <summary>Writes the next row's pixels from column <paramref name="first"/> on into <paramref name="rgba"/>, as many as it holds.</summary>
    /// <exception cref="InvalidDataException">The picture ends early or is damaged.</exception>
    void Read(Span<byte> rgba, int first);
}
