using System.Numerics;
using PicturePuzzle.Engine;

namespace PicturePuzzle.Scenes;

/// <summary>One letter of the loading logo: its picture, its tint and its size as seen on the closed curtain.</summary>
public sealed record LoadingLetterArt(char Letter, Sprite Sprite, Color Tint, Vector2 Size);
