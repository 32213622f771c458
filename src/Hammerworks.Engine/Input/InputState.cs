using System.Numerics;

namespace Hammerworks.Engine.Input;

/// <summary>
/// The pointer as one finger, sampled once per frame. Positions are screen pixels of the game
/// view, origin top-left, y down. The host feeds raw state with <see cref="Feed"/> before each frame.
/// </summary>
public sealed class InputState
{
    private bool rawHeld;
    private Vector2 rawPosition;
    private bool rawBack;
    private float rawWheel;
    private uint rawKeys;
    private uint keys;
    private readonly char[] rawText = new char[MaxTypedPerFrame];
    private readonly char[] text = new char[MaxTypedPerFrame];
    private int rawTextCount;
    private int textCount;
    private bool wasHeld;
    private Vector2 lastPosition;

    public bool PointerDown { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerUp { get; private set; }
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer movement since the previous frame, in screen pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>1 while the button is held and on its release frame, else 0.</summary>
    public int TouchCount => PointerHeld || PointerUp ? 1 : 0;

    public TouchPhase Phase
    {
        get
        {
            if (PointerDown)
                return TouchPhase.Began;
            if (PointerUp)
                return TouchPhase.Ended;
            if (PointerHeld)
                return PointerDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            return TouchPhase.None;
        }
    }

    /// <summary>The back key (Escape) was pressed this frame.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>Mouse-wheel steps this frame: positive when turned away from the player (scroll up).</summary>
    public float WheelDelta { get; private set; }

    /// <summary>Characters typed in one frame beyond this are dropped.</summary>
    public const int MaxTypedPerFrame = 64;

    /// <summary>The characters typed this frame (UTF-16, in order), for text fields.</summary>
    public ReadOnlySpan<char> TypedText => text.AsSpan(0, textCount);

    /// <summary>Whether <paramref name="key"/> went down this frame.</summary>
    public bool IsKeyPressed(Key key) => key != Key.None && (keys & (1u << (int)key)) != 0;

    /// <summary>Whether the pointer is over a UI element; from the UI source, or set by the UI layer.</summary>
    public bool IsPointerOverUi { get; set; }

    /// <summary>The UI layer's hit test, consulted once per frame after sampling.</summary>
    public IPointerOverUiSource? UiSource { get; set; }

    /// <summary>Raw device state for the next frame.</summary>
    public void Feed(bool buttonHeld, Vector2 position, bool backPressed)
    {
        rawHeld = buttonHeld;
        rawPosition = position;
        rawBack |= backPressed;
    }

    /// <summary>Wheel steps turned since the last frame; summed until the frame samples them.</summary>
    public void FeedWheel(float steps) => rawWheel += steps;

    /// <summary>A key that went down since the last frame.</summary>
    public void FeedKey(Key key)
    {
        if (key != Key.None)
            rawKeys |= 1u << (int)key;
    }

    /// <summary>A character typed since the last frame.</summary>
    public void FeedText(char c)
    {
        if (rawTextCount < rawText.Length)
            rawText[rawTextCount++] = c;
    }

    internal void Sample()
    {
        Array.Copy(rawText, text, rawTextCount);
        textCount = rawTextCount;
        rawTextCount = 0;
        WheelDelta = rawWheel;
        rawWheel = 0f;
        keys = rawKeys;
        rawKeys = 0;
        PointerDown = rawHeld && !wasHeld;
        PointerUp = !rawHeld && wasHeld;
        PointerHeld = rawHeld;
        wasHeld = rawHeld;
        PointerPosition = rawPosition;
        PointerDelta = rawPosition - lastPosition;
        lastPosition = rawPosition;
        BackPressed = rawBack;
        rawBack = false;
        IsPointerOverUi = false;
        if (UiSource != null)
        {
            try
            {
                IsPointerOverUi = UiSource.IsOverUi(rawPosition);
            }
            catch (Exception e)
            {
                Core.Log.Exception(e, "UI hit test");
            }
        }
    }
}
