namespace PicturePuzzle.Engine;

/// <summary>A bar that shows a value between a minimum and a maximum by the fill of its fill image.</summary>
public sealed class Slider : Component
{
    private float value;

    /// <summary>The value of an empty bar.</summary>
    public float MinValue { get; set; }

    /// <summary>The value of a full bar; at or below the minimum the value stays at the minimum.</summary>
    public float MaxValue { get; set; } = 1f;

    /// <summary>The image whose fill shows the value.</summary>
    public UiImage? Fill { get; set; }

    /// <summary>The value, kept between the minimum and the maximum.</summary>
    public float Value
    {
        get => value;
        set
        {
            this.value = MaxValue > MinValue ? Math.Clamp(value, MinValue, MaxValue) : MinValue;
            if (Fill != null)
            {
                Fill.FillAmount = MaxValue > MinValue ? (this.value - MinValue) / (MaxValue - MinValue) : 0f;
            }
        }
    }
}
