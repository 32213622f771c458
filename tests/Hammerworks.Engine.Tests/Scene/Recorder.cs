/*
 * Makes callback order testable: recorders given the same list add to it in the order they are
 * called, and Id tells their entries apart. Both properties should be set before the component is
 * attached, because Awake may run during attachment.
 */
using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.Tests.Scene;

/// <summary>Writes each callback as "name.Callback" to a shared journal.</summary>
internal sealed class Recorder : Behaviour
{
    /// <summary>
    /// The default list lets a recorder created by type alone run its callbacks without a journal
    /// being supplied.
    /// </summary>
    public List<string> Journal { get; set; } = new();
    public string Id { get; set; } = "r";

    protected override void Awake() => Journal.Add(Id + ".Awake");
    protected override void OnEnable() => Journal.Add(Id + ".OnEnable");
    protected override void Start() => Journal.Add(Id + ".Start");
    protected override void Update() => Journal.Add(Id + ".Update");
    protected override void LateUpdate() => Journal.Add(Id + ".LateUpdate");
    protected override void OnDisable() => Journal.Add(Id + ".OnDisable");
    protected override void OnDestroy() => Journal.Add(Id + ".OnDestroy");
    protected override void OnApplicationQuit() => Journal.Add(Id + ".Quit");
}
