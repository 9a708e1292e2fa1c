namespace PicturePuzzle.Scenes.Corner;

/// <summary>What the parents' corner shows: one of its tabs, or a step on the way of a change.</summary>
public enum CornerPage
{
    /// <summary>The profiles: add, rename, a new picture, remove.</summary>
    Children,

    /// <summary>A profile's piece counts and gentle settings.</summary>
    Play,

    /// <summary>The levels of the sounds and the music, shared.</summary>
    Sound,

    /// <summary>A profile's marks and boards left unfinished, at a glance.</summary>
    Progress,

    /// <summary>A profile's own pictures, each with a way to remove it.</summary>
    Pictures,

    /// <summary>The child lock.</summary>
    Lock,

    /// <summary>A face and a colour, for a new profile or a new picture.</summary>
    Look,

    /// <summary>A name typed, for a new profile or a rename.</summary>
    Name,

    /// <summary>A yes or no before something is removed.</summary>
    Question,
}
