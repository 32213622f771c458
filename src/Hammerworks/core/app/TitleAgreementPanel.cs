/*
 * Collects four consents in one toggle array, where indexes 0 and 1 are required and 2 and 3
 * optional. Each frame Update flips tapped toggles and then tests the OK button; OnClickOK either
 * raises the error flag or writes the preferences and deactivates the node, which ends both
 * drawing and input. DrawDesign only reads this state and takes its rectangles from the same
 * members as Update, so picture and touch areas move together. Labels, toggles and the preference
 * writes share one index order and must change together.
 */
using System.Numerics;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Core.App;

/// <summary>
/// The consent panel of the title: two required consents (terms of service, personal
/// information) and two optional ones (push, night push). OK with both required ones on stores
/// the four flags and closes the panel; otherwise the error line shows.
/// </summary>
public sealed class TitleAgreementPanel : ScreenView
{
    /// <summary>
    /// Sizes both state arrays and bounds the loops; Labels needs at least this many entries, or
    /// drawing indexes past its end.
    /// </summary>
    public const int maxToggle = 4;

    private static readonly string[] Labels =
    [
        "I agree to the Terms of Service (required)",
        "I agree to the handling of my personal information (required)",
        "Push notifications (optional)",
        "Push notifications at night (optional)",
    ];

    private static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    private static readonly Color Panel = new(0.96f, 0.94f, 0.9f);
    private static readonly Color Ink = new(0.16f, 0.14f, 0.12f);
    private static readonly Color Accent = new(0.93f, 0.45f, 0.12f);
    private static readonly Color Error = new(0.85f, 0.15f, 0.1f);

    private readonly bool[] toggles = new bool[maxToggle];
    /// <summary>
    /// One flag per row, because Tapped rewrites the flag it is given on every press; a shared one
    /// would keep only the last row's answer.
    /// </summary>
    private readonly bool[] togglePressed = new bool[maxToggle];
    private bool okPressed;
    private bool errorShown;

    public static RectF OkButtonArea => new(210f, 930f, 300f, 100f);

    public bool ErrorShown => errorShown;

    /// <summary>
    /// Rows are 80 high at a step of 95, so row 0 covers y 520 to 600 and row 1 starts at 615; no
    /// tap can flip two.
    /// </summary>
    public static RectF ToggleArea(int index) => new(90f, 520f + index * 95f, 540f, 80f);

    public bool GetToggle(int index) => toggles[index];

    public void SetToggle(int index, bool on) => toggles[index] = on;

    protected override void Awake()
    {
        Order = 10;
    }

    protected override void Update()
    {
        for (int i = 0; i < maxToggle; i++)
        {
            if (Tapped(ToggleArea(i), ref togglePressed[i]))
            {
                toggles[i] = !toggles[i];
            }
        }

        if (Tapped(OkButtonArea, ref okPressed))
        {
            OnClickOK();
        }
    }

    public void OnClickOK()
    {
        if (!toggles[0] || !toggles[1])
        {
            // Nothing is stored on refusal, and the error line stays up until an OK succeeds, even
            // if the toggles change meanwhile.
            errorShown = true;
            return;
        }

        var prefs = Engine.Prefs;
        prefs.SetInt(GlobalConstants.GameAgreement, 1);
        prefs.SetInt(GlobalConstants.PersonalInfoAgreement, 1);
        // A declined optional consent is written as 0, replacing any earlier 1.
        prefs.SetInt(GlobalConstants.PushAgreement, toggles[2] ? 1 : 0);
        prefs.SetInt(GlobalConstants.NightPushAgreement, toggles[3] ? 1 : 0);
        errorShown = false;
        Node.SetActive(false);
    }

    protected override void DrawDesign(DrawList list)
    {
        list.FillRect(new RectF(0f, 0f, 720f, 1280f), Dim);
        list.FillRoundedRect(new RectF(50f, 330f, 620f, 740f), 32f, Panel);
        list.Text("Before you start", new Vector2(360f, 400f), 46f, Ink);
        list.Text("Please review and accept to play.", new Vector2(360f, 460f), 26f, Ink);

        for (int i = 0; i < maxToggle; i++)
        {
            var area = ToggleArea(i);
            // An inset of 18 centres the 44-unit box in the 80-unit row.
            var box = new RectF(area.X + 10f, area.Y + 18f, 44f, 44f);
            list.FillRoundedRect(box, 8f, toggles[i] ? Accent : new Color(0.8f, 0.78f, 0.74f));
            if (toggles[i])
            {
                list.Line(new Vector2(box.X + 10f, box.Y + 23f), new Vector2(box.X + 19f, box.Y + 33f), 5f, Color.White);
                list.Line(new Vector2(box.X + 19f, box.Y + 33f), new Vector2(box.X + 35f, box.Y + 11f), 5f, Color.White);
            }

            list.Text(Labels[i], new Vector2(area.X + 72f, area.Y + 40f), 22f, Ink, TextAlign.Left);
        }

        if (errorShown)
        {
            list.Text("Please accept both required items to play.", new Vector2(360f, 900f), 24f, Error);
        }

        DrawButton(list, OkButtonArea, "OK", Accent, okPressed, 44f);
    }
}
