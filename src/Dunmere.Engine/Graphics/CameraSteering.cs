/*
 * Turns pointer input into camera movement. Camera calls Update while input is enabled and no
 * journey runs, and otherwise Stop, which drops the grip, glide and wanted size kept between
 * frames.
 */
namespace Dunmere.Engine.Graphics;

/// <summary>The player's hand on the camera: dragging with a glide after it, and the wheel zooming at the pointer.</summary>
sealed class CameraSteering(Camera camera)
{
    const float ZoomPerNotch = Camera.ZoomPerNotch;
    const float ZoomRate = 16;
    const float GlideFriction = 6;
    const float SpeedTrackingRate = 25;
    const float RestSpeed = 0.02f;

    Vector2? grip;
    Vector2 velocity, zoomPoint;
    float? wantedSize;

    public void Update(float dt)
    {
        Pan(dt);
        Zoom(dt);
    }

    public void Stop() => (grip, velocity, wantedSize) = (null, Vector2.Zero, null);

    /// <summary>
    /// The share of the remaining gap closed in this time, so the frame rate hardly matters: rate
    /// 16 over 1/60 s gives about 0.23.
    /// </summary>
    static float Approach(float rate, float dt) => 1 - MathF.Exp(-rate * dt);

    void Pan(float dt)
    {
        // A press on the interface leaves no grip, so dragging from there does not pan, but it
        // still ends a glide.
        if (Pointer.Phase == PointerPhase.Began) (grip, velocity) = (Pointer.PressedOnUi ? null : Pointer.Position, Vector2.Zero);
        if (grip is { } held && Pointer.IsDragging)
        {
            var shift = (held - Pointer.Position) / camera.Zoom;
            camera.Position += shift;
            if (dt > 0) velocity = Vector2.Lerp(velocity, shift / dt, Approach(SpeedTrackingRate, dt));
            grip = Pointer.Position;
        }
        else if (velocity.Length() > RestSpeed)
        {
            var slowing = velocity * Approach(GlideFriction, dt);
            // Speed lost over friction is the exact distance covered while slowing: from 3 units a
            // second, about 0.5 in all.
            camera.Position += slowing / GlideFriction;
            velocity -= slowing;
        }
        if (!Pointer.IsDown) grip = null;
    }

    void Zoom(float dt)
    {
        if (Pointer.Wheel != 0 && !Pointer.IsOverUi)
        {
            // Starts from the size still being approached, so quick notches add up: 4, 3.48, 3.02.
            var size = (wantedSize ?? camera.Size) / MathF.Pow(ZoomPerNotch, Pointer.Wheel);
            (wantedSize, zoomPoint) = (Math.Clamp(size, camera.MinSize, camera.MaxSize), Pointer.Position);
        }
        if (wantedSize is not { } wanted) return;

        var anchor = camera.CanvasToWorld(zoomPoint);
        camera.Size = float.Lerp(camera.Size, wanted, Approach(ZoomRate, dt));
        if (MathF.Abs(camera.Size - wanted) < 0.002f) (camera.Size, wantedSize) = (wanted, null);
        // Puts the world point that was under the pointer back there after the size changed.
        camera.Position += anchor - camera.CanvasToWorld(zoomPoint);
    }
}
