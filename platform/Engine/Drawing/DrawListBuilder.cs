/*
 * Turns the tree of scene objects into one frame's sorted list of quads. Build empties the list,
 * copies the main camera's view and walks the roots depth first through Visit, which hands enabled
 * components to the matching Add method. These append quads to the command buffer and mask shapes
 * to the mask buffer. A quad names its masks by index range, so the mask buffer may only grow
 * during a build. Sorting comes last, once all quads are in.
 */
using System.Numerics;

namespace PicturePuzzle.Engine;

/// <summary>Walks the active objects and fills the draw list with their sprites, images and particles.</summary>
internal sealed class DrawListBuilder
{
    private readonly GameEngine engine;
    /// <summary>
    /// Numbers interface images in the order the walk meets them, across all roots; Build must
    /// reset it before walking.
    /// </summary>
    private int uiIndex;

    public DrawListBuilder(GameEngine engine)
    {
        this.engine = engine;
    }

    public void Build(DrawList list)
    {
        list.Clear();
        uiIndex = 0;
        var camera = engine.MainCamera;
        // With no camera the mask is -1, all bits set, so no layer is culled, and the list keeps
        // the view values it already had, since Clear leaves them alone.
        var cullingMask = camera?.CullingMask ?? -1;
        if (camera != null)
        {
            list.Background = camera.Background;
            var position = camera.Transform.Position;
            list.CameraPosition = new Vector2(position.X, position.Y);
            list.OrthographicSize = camera.OrthographicSize;
        }

        var roots = engine.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(list, roots[i], cullingMask);
        }

        // Must run before the sort, so that what it adds is put in order with the rest.
        engine.Focus.AddRing(list);

        // A cached comparison: sorting through an IComparer would allocate a delegate every frame.
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list.CommandBuffer).Sort(DrawOrder.Comparison);
    }

    /// <summary>
    /// An inactive object returns before its children are reached, which hides its whole subtree;
    /// testing ActiveSelf is therefore enough.
    /// </summary>
    private void Visit(DrawList list, SceneObject target, int cullingMask)
    {
        if (!target.ActiveSelf)
        {
            return;
        }

        // Layer 3 tests bit value 8. The result covers this object's sprites and particles only:
        // children are still visited and tested by their own layer, and images ignore it.
        var visible = (cullingMask & (1 << target.Layer)) != 0;
        for (var i = 0; i < target.ComponentCount; i++)
        {
            var component = target.GetComponentAt(i);
            if (!component.Enabled || component.State == ComponentState.Destroyed)
            {
                continue;
            }

            switch (component)
            {
                case SpriteRenderer renderer when visible:
                    AddSprite(list, renderer);
                    break;
                case UiImage image:
                    AddImage(list, image);
                    break;
                case ParticleSystem particles when visible:
                    AddParticles(list, particles);
                    break;
            }
        }

        var transform = target.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            Visit(list, transform.GetChild(i).SceneObject, cullingMask);
        }
    }

    private void AddSprite(DrawList list, SpriteRenderer renderer)
    {
        var sprite = renderer.Sprite;
        var color = renderer.Color * renderer.MaterialColor;
        if (sprite == null || color.A <= 0f)
        {
            return;
        }

        var command = Quad(sprite, renderer.Transform.LocalToWorld, color);
        if (IsFlat(command))
        {
            return;
        }

        command.SortingOrder = renderer.SortingOrder;
        command.Sequence = renderer.SceneObject.Sequence;
        if (renderer.MaskInteraction == MaskInteraction.VisibleInsideMask)
        {
            // The range starts at the current end of the buffer: with 3 masks held and 2 added,
            // the start is 3 and the count 2.
            command.MaskStart = list.MaskBuffer.Count;
            AddMasks(list, renderer.SortingOrder);
            command.MaskCount = list.MaskBuffer.Count - command.MaskStart;
            // A count of 0 means unmasked to whoever reads the command, so adding this quad would
            // show it whole instead of hidden.
            if (command.MaskCount == 0)
            {
                return;
            }
        }

        list.CommandBuffer.Add(command);
    }

    private void AddMasks(DrawList list, int sortingOrder)
    {
        var masks = engine.Masks;
        for (var i = 0; i < masks.Count; i++)
        {
            var mask = masks[i];
            if (mask.Sprite == null || !mask.Acts(sortingOrder) || !mask.IsActiveAndEnabled)
            {
                continue;
            }

            // A scale of 0 on an axis leaves no inverse, so such a mask is passed over.
            if (!Matrix4x4.Invert(mask.Transform.LocalToWorld, out var inverse))
            {
                continue;
            }

            var size = mask.Sprite.WorldSize;
            // Keeps the x and y parts of the inverse and its translation row, which is exact for
            // world points at z = 0.
            var worldToLocal = new Matrix3x2(inverse.M11, inverse.M12, inverse.M21, inverse.M22, inverse.M41, inverse.M42);
            // Row vectors apply the left factor first: at width 2 and pivot 0.5, local x from -1
            // to 1 becomes -0.5 to 0.5, then 0 to 1.
            var localToUv = Matrix3x2.CreateScale(1f / size.X, 1f / size.Y) * Matrix3x2.CreateTranslation(mask.Sprite.Pivot);
            list.MaskBuffer.Add(new MaskShape
            {
                Texture = mask.Sprite.Texture,
                Source = mask.Sprite.Rect,
                WorldToUv = worldToLocal * localToUv,
            });
        }
    }

    private void AddImage(DrawList list, UiImage image)
    {
        var color = image.Color;
        if (image.SceneObject.GetComponent<Button>() is { } button)
        {
            color *= button.Tint;
        }

        // Reset first, so an image that returns below does not keep an index from an earlier
        // frame.
        image.DrawIndex = -1;
        if (color.A <= 0f && !image.RaycastTarget)
        {
            return;
        }

        var fill = Math.Clamp(image.FillAmount, 0f, 1f);
        var half = image.Size / 2f;
        var matrix = image.Transform.LocalToWorld;
        var left = -half.X;
        // The image fills from its left edge: width 4 at fill 0.25 spans -2 to -1.
        var right = left + (image.Size.X * fill);
        var command = new DrawCommand
        {
            Texture = image.Sprite?.Texture,
            Source = image.Sprite?.Rect ?? default,
            BottomLeft = Flat(Vector3.Transform(new Vector3(left, -half.Y, 0), matrix)),
            BottomRight = Flat(Vector3.Transform(new Vector3(right, -half.Y, 0), matrix)),
            TopRight = Flat(Vector3.Transform(new Vector3(right, half.Y, 0), matrix)),
            TopLeft = Flat(Vector3.Transform(new Vector3(left, half.Y, 0), matrix)),
            Color = color,
            IsUi = true,
            SortingOrder = image.SortingOrder,
            Sequence = uiIndex++,
        };
        // Cuts the source by the same share, so a partly filled image is cropped, not squeezed.
        if (image.Sprite != null && fill < 1f)
        {
            var source = image.Sprite.Rect;
            command.Source = source with { Width = source.Width * fill };
        }

        // Sorting order 2 and sequence 7 give 200007, so comparing indexes follows drawing order
        // while a frame numbers fewer than 100,000 images. It is set before the test below, so a
        // transparent raycast target has one too.
        image.DrawIndex = (int)command.Sequence + (image.SortingOrder * 100_000);
        if (color.A > 0f && fill > 0f && !IsFlat(command))
        {
            list.CommandBuffer.Add(command);
        }
    }

    private static void AddParticles(DrawList list, ParticleSystem system)
    {
        var sprite = system.Sprite;
        if (sprite == null)
        {
            return;
        }

        foreach (ref readonly var particle in system.LiveParticles)
        {
            var life = particle.Age / particle.Lifetime;
            // Fades slowly, then fast: half-way through its life a particle keeps 0.75 of its
            // alpha, and at the end none.
            var color = particle.Color.WithAlpha(particle.Color.A * (1f - (life * life)));
            // Size is a width, so size 0.5 with a sprite 2 units wide scales both axes by 0.25;
            // the floor avoids dividing by zero. Particles are already in world space, so the
            // system's own transform is not applied.
            var matrix = Matrix4x4.CreateScale(particle.Size / Math.Max(sprite.WorldSize.X, 0.0001f))
                * Matrix4x4.CreateRotationZ(Angles.ToRadians(particle.Rotation))
                * Matrix4x4.CreateTranslation(particle.Position.X, particle.Position.Y, 0);
            var command = Quad(sprite, matrix, color);
            command.SortingOrder = system.SortingOrder;
            command.Sequence = system.SceneObject.Sequence;
            list.CommandBuffer.Add(command);
        }
    }

    /// <summary>
    /// Places the pivot at the local origin: size 2 by 3 with pivot (0.5, 0) spans x -1 to 1 and y
    /// 0 to 3. Order, sequence and masks stay at their defaults for the caller to set.
    /// </summary>
    private static DrawCommand Quad(Sprite sprite, Matrix4x4 matrix, Color color)
    {
        var size = sprite.WorldSize;
        var left = -sprite.Pivot.X * size.X;
        var bottom = -sprite.Pivot.Y * size.Y;
        var right = left + size.X;
        var top = bottom + size.Y;
        return new DrawCommand
        {
            Texture = sprite.Texture,
            Source = sprite.Rect,
            BottomLeft = Flat(Vector3.Transform(new Vector3(left, bottom, 0), matrix)),
            BottomRight = Flat(Vector3.Transform(new Vector3(right, bottom, 0), matrix)),
            TopRight = Flat(Vector3.Transform(new Vector3(right, top, 0), matrix)),
            TopLeft = Flat(Vector3.Transform(new Vector3(left, top, 0), matrix)),
            Color = color,
        };
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>Objects hidden by a scale of 0 cover no pixel; drawing them would only cost an upload.</summary>
    private static bool IsFlat(in DrawCommand command)
    {
        var across = command.BottomRight - command.BottomLeft;
        var up = command.TopLeft - command.BottomLeft;
        // The cross product of two edges is the quad's area, negative when mirrored, hence the
        // absolute value.
        return MathF.Abs((across.X * up.Y) - (across.Y * up.X)) < 1e-8f;
    }
}
