/*
 * Turns the difference between two input snapshots into bytes and applies those bytes to a
 * snapshot again. Encode writes time, pointer, buttons, keys and then the extras, and Decode must
 * read in that same order, since the bytes carry no field names or lengths. A flags byte in front,
 * and a second one for the extras, tell which fields follow. Both sides must start from the same
 * previous snapshot: Encode gets it as last, while Decode finds it in state and updates it in
 * place.
 */
using System.Numerics;

namespace Skyhook.Engine;

/// <summary>
/// Writes a frame's input as what changed since the frame before, and reads it back. Most frames repeat the last
/// one's input, so an unchanged frame costs one flags byte. A time step that is a whole number of microseconds (the
/// window's clock) is written as its change from the last in microseconds, a pointer on whole pixels as its move
/// in pixels; anything else is written exactly, as its four-byte floats.
/// </summary>
internal static class FrameCodec
{
    private const double MicrosPerSecond = 1_000_000d;
    /// <summary>
    /// Below 2^24 a float holds each whole number exactly, so a pointer turned into an integer and
    /// back keeps its value.
    /// </summary>
    private const float MaxWholePixel = 1 << 24;

    public static void Encode(InputSnapshot now, InputSnapshot last, RecordBuffer output)
    {
        // The flags are known only once the fields are written, so a zero byte holds their place
        // and is patched at the end.
        var flagsAt = output.Length;
        output.Byte(0);
        var flags = FrameFlags.None;

        if (BitConverter.SingleToInt32Bits(now.FrameSeconds) != BitConverter.SingleToInt32Bits(last.FrameSeconds))
        {
            flags |= FrameFlags.Time;
            var micros = Math.Round(now.FrameSeconds * MicrosPerSecond);
            // The microsecond form is taken only when dividing back gives the same bits. A step of
            // 0.016667 gives 16667 and passes; 1/60 also rounds to 16667 but is a different float,
            // so it goes out raw. The limit also sends NaN and infinity to the raw form.
            if (Same((float)(micros / MicrosPerSecond), now.FrameSeconds) && Math.Abs(micros) < int.MaxValue)
            {
                // Both sides round the last step the same way, so it can be the base even if it
                // was itself written raw. Going from 16667 to 16651 writes -16.
                output.Int((long)micros - Micros(last.FrameSeconds));
            }
            else
            {
                flags |= FrameFlags.TimeRaw;
                output.Float(now.FrameSeconds);
            }
        }

        if (!Same(now.Pointer.X, last.Pointer.X) || !Same(now.Pointer.Y, last.Pointer.Y))
        {
            flags |= FrameFlags.Pointer;
            // One fractional coordinate sends both as floats, because a single flag covers the
            // pair.
            if (WholePixel(now.Pointer.X) && WholePixel(now.Pointer.Y))
            {
                output.Int((long)now.Pointer.X - Pixel(last.Pointer.X));
                output.Int((long)now.Pointer.Y - Pixel(last.Pointer.Y));
            }
            else
            {
                flags |= FrameFlags.PointerRaw;
                output.Float(now.Pointer.X);
                output.Float(now.Pointer.Y);
            }
        }

        if (now.Buttons != last.Buttons)
        {
            flags |= FrameFlags.Buttons;
            output.Byte(now.Buttons);
        }

        // Changed keys are counted first because the count goes ahead of the list. Only indexes
        // are written, one byte each, so Keys may hold at most 256 entries.
        var changedKeys = 0;
        for (var i = 0; i < now.Keys.Length; i++)
        {
            if (now.Keys[i] != last.Keys[i])
                changedKeys++;
        }
        if (changedKeys > 0)
        {
            flags |= FrameFlags.Keys;
            output.UInt((ulong)changedKeys);
            for (var i = 0; i < now.Keys.Length; i++)
            {
                if (now.Keys[i] != last.Keys[i])
                    output.Byte((byte)i);
            }
        }

        // Reserved like the flags, but cut off again when no extra was written, which keeps an
        // unchanged frame at one byte.
        var extrasAt = output.Length;
        output.Byte(0);
        var extras = EncodeExtras(now, last, output);
        if (extras == FrameExtras.None)
            output.Truncate(extrasAt);
        else
        {
            flags |= FrameFlags.Extras;
            output.Patch(extrasAt, (byte)extras);
        }
        output.Patch(flagsAt, (byte)flags);
    }

    /// <summary>Reads a frame written by <see cref="Encode"/> into <paramref name="state"/>, which holds the frame before; false when malformed.</summary>
    public static bool Decode(ref RecordSpan input, InputSnapshot state)
    {
        // State is changed while the fields are read, so after false it may hold part of the new
        // frame.
        if (!input.Byte(out var raw) || (raw & 0x80) != 0)
            return false;
        var flags = (FrameFlags)raw;

        if ((flags & FrameFlags.Time) != 0)
        {
            if ((flags & FrameFlags.TimeRaw) != 0)
            {
                if (!input.Float(out state.FrameSeconds))
                    return false;
            }
            else
            {
                if (!input.Int(out var change))
                    return false;
                // The same division Encode tested: 16667 - 16 gives 16651, then 0.016651.
                state.FrameSeconds = (float)((Micros(state.FrameSeconds) + change) / MicrosPerSecond);
            }
        }

        if ((flags & FrameFlags.Pointer) != 0)
        {
            if ((flags & FrameFlags.PointerRaw) != 0)
            {
                if (!input.Float(out var x) || !input.Float(out var y))
                    return false;
                state.Pointer = new Vector2(x, y);
            }
            else
            {
                if (!input.Int(out var dx) || !input.Int(out var dy))
                    return false;
                state.Pointer = new Vector2(Pixel(state.Pointer.X) + dx, Pixel(state.Pointer.Y) + dy);
            }
        }

        if ((flags & FrameFlags.Buttons) != 0)
        {
            if (!input.Byte(out var buttons) || buttons >= 1 << Input.MouseButtons)
                return false;
            state.Buttons = buttons;
        }

        if ((flags & FrameFlags.Keys) != 0)
        {
            // Zero is refused because Encode sets the flag only when a key changed.
            if (!input.Int32(out var count, state.Keys.Length) || count == 0)
                return false;
            for (var i = 0; i < count; i++)
            {
                if (!input.Byte(out var key) || key >= state.Keys.Length)
                    return false;
                // Flipping relies on state still holding the last frame's keys and on each index
                // being listed once; a second flip would undo the first.
                state.Keys[key] = !state.Keys[key];
            }
        }

        // Scroll and touches are sent whole, not as changes, so the last frame's must be cleared
        // here or a frame without extras would repeat them.
        state.Scroll = Vector2.Zero;
        state.Touches.Clear();
        if ((flags & FrameFlags.Extras) != 0)
            return DecodeExtras(ref input, state);
        return true;
    }

    /// <summary>
    /// Appends the extra fields and returns which were written, for the caller to patch into the
    /// byte it reserved ahead of them. Scroll and touches go out whenever present, the rest only on
    /// change.
    /// </summary>
    private static FrameExtras EncodeExtras(InputSnapshot now, InputSnapshot last, RecordBuffer output)
    {
        var extras = FrameExtras.None;
        if (now.Scroll != Vector2.Zero)
        {
            extras |= FrameExtras.Scroll;
            output.Float(now.Scroll.X);
            output.Float(now.Scroll.Y);
        }
        if (now.Touches.Count > 0)
        {
            extras |= FrameExtras.Touches;
            output.UInt((ulong)now.Touches.Count);
            foreach (var touch in now.Touches)
            {
                output.Int(touch.FingerId);
                output.Float(touch.Position.X);
                output.Float(touch.Position.Y);
                output.Float(touch.DeltaPosition.X);
                output.Float(touch.DeltaPosition.Y);
                output.Byte((byte)touch.Phase);
            }
        }
        if (now.ScreenWidth != last.ScreenWidth || now.ScreenHeight != last.ScreenHeight || now.FullScreen != last.FullScreen)
        {
            extras |= FrameExtras.Screen;
            output.UInt((ulong)now.ScreenWidth);
            output.UInt((ulong)now.ScreenHeight);
            output.Byte(now.FullScreen ? (byte)1 : (byte)0);
        }
        if (now.TouchSupported != last.TouchSupported)
        {
            extras |= FrameExtras.TouchSupport;
            output.Byte(now.TouchSupported ? (byte)1 : (byte)0);
        }
        if (EncodePads(now, last, output))
            extras |= FrameExtras.Gamepads;
        return extras;
    }

    /// <summary>The slots whose pad changed, as bits; then for each, whether a pad is in it, its buttons and the axes that moved.</summary>
    private static bool EncodePads(InputSnapshot now, InputSnapshot last, RecordBuffer output)
    {
        // Slots 0 and 1 changed gives 3. The mask goes out as one byte, so it has room for eight
        // slots.
        var changed = 0;
        for (var pad = 0; pad < Input.GamepadSlots; pad++)
        {
            if (now.PadConnected[pad] != last.PadConnected[pad] || now.PadButtons[pad] != last.PadButtons[pad] || MovedAxes(now, last, pad) != 0)
                changed |= 1 << pad;
        }
        if (changed == 0)
            return false;
        output.Byte((byte)changed);
        for (var pad = 0; pad < Input.GamepadSlots; pad++)
        {
            if ((changed & (1 << pad)) == 0)
                continue;
            // A changed pad sends its connection and buttons whole, even if only an axis moved.
            output.Byte(now.PadConnected[pad] ? (byte)1 : (byte)0);
            output.UInt(now.PadButtons[pad]);
            var moved = MovedAxes(now, last, pad);
            output.Byte((byte)moved);
            for (var axis = 0; axis < Input.PadAxisCount; axis++)
            {
                if ((moved & (1 << axis)) != 0)
                    output.Float(now.PadAxes[pad][axis]);
            }
        }
        return true;
    }

    /// <summary>
    /// Slots and axes missing from the masks keep the last frame's values.
    /// </summary>
    private static bool DecodePads(ref RecordSpan input, InputSnapshot state)
    {
        if (!input.Byte(out var changed) || changed == 0 || changed >= 1 << Input.GamepadSlots)
            return false;
        for (var pad = 0; pad < Input.GamepadSlots; pad++)
        {
            if ((changed & (1 << pad)) == 0)
                continue;
            // This pad's values are checked before they reach state, and the button range before
            // the narrowing cast.
            if (!input.Byte(out var connected) || connected > 1 || !input.UInt(out var buttons) || buttons >= 1ul << Input.PadButtonCount
                || !input.Byte(out var moved) || moved >= 1 << Input.PadAxisCount)
                return false;
            state.PadConnected[pad] = connected == 1;
            state.PadButtons[pad] = (uint)buttons;
            for (var axis = 0; axis < Input.PadAxisCount; axis++)
            {
                if ((moved & (1 << axis)) != 0 && !input.Float(out state.PadAxes[pad][axis]))
                    return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Axes 0 and 2 moved gives 5.
    /// </summary>
    private static int MovedAxes(InputSnapshot now, InputSnapshot last, int pad)
    {
        var moved = 0;
        for (var axis = 0; axis < Input.PadAxisCount; axis++)
        {
            if (!Same(now.PadAxes[pad][axis], last.PadAxes[pad][axis]))
                moved |= 1 << axis;
        }
        return moved;
    }

    private static bool DecodeExtras(ref RecordSpan input, InputSnapshot state)
    {
        // The five extras fill 0x1f. Zero is refused because Encode removes an empty extras byte.
        if (!input.Byte(out var raw) || raw == 0 || (raw & ~0x1f) != 0)
            return false;
        var extras = (FrameExtras)raw;
        if ((extras & FrameExtras.Scroll) != 0)
        {
            if (!input.Float(out var x) || !input.Float(out var y))
                return false;
            state.Scroll = new Vector2(x, y);
        }
        if ((extras & FrameExtras.Touches) != 0)
        {
            if (!input.Int32(out var count, InputSnapshot.MaxTouches) || count == 0)
                return false;
            for (var i = 0; i < count; i++)
            {
                // The finger number is read as a wider integer, so its range is checked before the
                // cast.
                if (!input.Int(out var finger) || finger is < int.MinValue or > int.MaxValue
                    || !input.Float(out var x) || !input.Float(out var y) || !input.Float(out var dx) || !input.Float(out var dy)
                    || !input.Byte(out var phase) || !Enum.IsDefined((TouchPhase)phase))
                    return false;
                state.Touches.Add(new Touch((int)finger, new Vector2(x, y), new Vector2(dx, dy), (TouchPhase)phase));
            }
        }
        if ((extras & FrameExtras.Screen) != 0)
        {
            if (!input.Int32(out state.ScreenWidth, 1 << 16) || !input.Int32(out state.ScreenHeight, 1 << 16)
                || !input.Byte(out var full) || full > 1)
                return false;
            state.FullScreen = full == 1;
        }
        if ((extras & FrameExtras.TouchSupport) != 0)
        {
            if (!input.Byte(out var supported) || supported > 1)
                return false;
            state.TouchSupported = supported == 1;
        }
        return (extras & FrameExtras.Gamepads) == 0 || DecodePads(ref input, state);
    }

    /// <summary>
    /// Compares bit patterns, not values: an unchanged NaN counts as the same and is not sent
    /// again, while 0 and -0 count as different.
    /// </summary>
    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    private static long Micros(float seconds) => (long)Math.Round(seconds * MicrosPerSecond);

    /// <summary>
    /// NaN and infinity fail the first test. -0 is left out because an integer would lose its sign.
    /// </summary>
    private static bool WholePixel(float value) =>
        MathF.Abs(value) < MaxWholePixel && value == MathF.Floor(value) && !Same(value, -0f);

    /// <summary>
    /// The base for a pointer move in both Encode and Decode. A last position of 10.4 counts as 10,
    /// so moving to 12 writes 2 and reads back as 12. NaN and values out of range count as 0, which
    /// works because both sides do the same.
    /// </summary>
    private static long Pixel(float value) => MathF.Abs(value) < MaxWholePixel ? (long)MathF.Round(value) : 0;
}
