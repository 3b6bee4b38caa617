using System.Numerics;

namespace Quellix.Engine.Input;

/// <summary>What a source knows of one pointer this frame.</summary>
/// <param name="PressedThisFrame">It went down since the last poll, even if it is already up again.</param>
public readonly record struct PointerSample(int Id, Vector2 Position, bool Down, bool PressedThisFrame = false);

/// <summary>
/// Turns per-frame pointer samples into touches with phases and deltas. A press and release
/// that both fall between two polls still give one Began frame followed by one Ended frame,
/// so a quick click is never lost.
/// </summary>
public sealed class PointerTracker
{
    private readonly Dictionary<int, Vector2> _down = new();
    private readonly HashSet<int> _endNextFrame = new();

    public IReadOnlyList<TouchPoint> Step(IEnumerable<PointerSample> samples)
    {
        var result = new List<TouchPoint>();
        var seen = new HashSet<int>();
        foreach (var s in samples)
        {
            if (!seen.Add(s.Id)) continue;
            bool wasDown = _down.TryGetValue(s.Id, out var last);
            if (_endNextFrame.Remove(s.Id) && wasDown)
            {
                // Released between polls last frame: end it now, at its last position.
                _down.Remove(s.Id);
                result.Add(new TouchPoint(s.Id, last, Vector2.Zero, TouchPhase.Ended));
                if (!s.Down) continue;
                wasDown = false;
            }
            bool downNow = s.Down || s.PressedThisFrame;
            if (downNow && !wasDown)
            {
                _down[s.Id] = s.Position;
                result.Add(new TouchPoint(s.Id, s.Position, Vector2.Zero, TouchPhase.Began));
                if (!s.Down) _endNextFrame.Add(s.Id);
            }
            else if (downNow)
            {
                var delta = s.Position - last;
                _down[s.Id] = s.Position;
                result.Add(new TouchPoint(s.Id, s.Position, delta,
                    delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
            }
            else if (wasDown)
            {
                _down.Remove(s.Id);
                result.Add(new TouchPoint(s.Id, s.Position, s.Position - last, TouchPhase.Ended));
            }
        }
        // Pointers the source stopped reporting have gone up where they were last seen.
        foreach (var id in _down.Keys.Where(id => !seen.Contains(id)).ToList())
        {
            result.Add(new TouchPoint(id, _down[id], Vector2.Zero, TouchPhase.Ended));
            _down.Remove(id);
            _endNextFrame.Remove(id);
        }
        return result;
    }
}
