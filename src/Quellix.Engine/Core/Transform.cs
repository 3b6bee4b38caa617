/*
 * Stores a local pose and derives the world pose from it on demand. Writes to the local values go
 * through MarkDirty, which raises the version and flags the whole subtree; reading a world value
 * calls Refresh, which rebuilds the cached matrix and rotation through the parent chain. Setters
 * for world values convert into the parent's space and then write the local ones. SetParent also
 * keeps the parent and child links in step and lets the GameObject recompute its activation.
 */
using System.Numerics;

namespace Quellix.Engine;

/// <summary>Position, rotation and scale of a scene object relative to its parent; world values are derived and cached.</summary>
public sealed class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    private readonly List<Transform> _children = new();
    private Matrix4x4 _world = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _dirty = true;
    private int _version;

    internal Transform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }
    public Transform? parent => _parent;
    public IReadOnlyList<Transform> children => _children;
    public int childCount => _children.Count;
    public Transform GetChild(int i) => _children[i];
    public Transform root => _parent == null ? this : _parent.root;

    /// <summary>Grows whenever this transform's world pose may have changed; renderers and physics compare it.</summary>
    public int version => _version;

    public Vector3 localPosition { get => _localPosition; set { _localPosition = value; MarkDirty(); } }
    /// <summary>
    /// Normalized on write, so repeated Rotate calls do not let rounding errors build up in the
    /// quaternion's length.
    /// </summary>
    public Quaternion localRotation { get => _localRotation; set { _localRotation = Quaternion.Normalize(value); MarkDirty(); } }
    public Vector3 localScale { get => _localScale; set { _localScale = value; MarkDirty(); } }

    public Vector3 localEulerAngles
    {
        // Angles are worked out from the quaternion, so they may read back differently from what
        // was set: a Y of -90 comes back as about 270.
        get => MathUtil.ToEuler(_localRotation);
        set => localRotation = MathUtil.Euler(value);
    }

    public Matrix4x4 localToWorldMatrix { get { Refresh(); return _world; } }

    /// <summary>
    /// The inverse is computed on each read. A matrix that cannot be inverted, such as one with a
    /// zero scale, yields identity, so points then pass through unchanged.
    /// </summary>
    public Matrix4x4 worldToLocalMatrix => Matrix4x4.Invert(localToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 position
    {
        get { Refresh(); return _world.Translation; }
        // Example: under an unrotated parent at (10,0,0) with scale 2, setting (14,0,0) stores the
        // local position (2,0,0).
        set => localPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get { Refresh(); return _worldRotation; }
        // The right-hand factor of a System.Numerics quaternion product applies first, so this
        // strips the parent's rotation and Refresh puts it back as parent * local.
        set => localRotation = _parent == null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => MathUtil.ToEuler(rotation);
        set => rotation = MathUtil.Euler(value);
    }

    /// <summary>Approximate world scale (exact without rotated, non-uniformly scaled parents).</summary>
    public Vector3 lossyScale => _parent == null ? _localScale : _parent.lossyScale * _localScale;

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, worldToLocalMatrix);
    /// <summary>
    /// Directions are rotated but neither scaled nor moved, unlike TransformPoint, so their length
    /// is kept.
    /// </summary>
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));

    public void SetPositionAndRotation(Vector3 p, Quaternion r)
    {
        // The position setter depends on the parent and not on this rotation, so neither write
        // disturbs the other; the version grows by two.
        rotation = r;
        position = p;
    }

    public void Translate(Vector3 d, bool world = false) => position += world ? d : TransformDirection(d);

    public void Rotate(Vector3 eulerDegrees, bool world = false)
    {
        var q = MathUtil.Euler(eulerDegrees);
        // Multiplying on the left turns about the world axes, on the right about the object's own
        // axes.
        if (world) rotation = q * rotation;
        else localRotation = _localRotation * q;
    }

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world pose is kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        // Both checks run before anything changes, so a refused call leaves the tree as it was.
        // The walk starts at newParent itself, which also rejects parenting to itself.
        for (var p = newParent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"cannot parent \"{gameObject.name}\" under its own descendant \"{newParent!.gameObject.name}\"");
        if (newParent != null && newParent.gameObject.world != gameObject.world)
            throw new InvalidOperationException("cannot parent across worlds");
        // The world pose must be read while the old parent is still linked, since these getters
        // derive it through _parent.
        var wp = position;
        var wr = rotation;
        var ws = lossyScale;
        _parent?._children.Remove(this);
        _parent = newParent;
        newParent?._children.Add(this);
        if (worldPositionStays)
        {
            // Fields are written directly so that the single MarkDirty below covers them together.
            if (newParent == null) { _localPosition = wp; _localRotation = wr; _localScale = ws; }
            else
            {
                _localRotation = Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * wr);
                _localPosition = newParent.InverseTransformPoint(wp);
                var ps = newParent.lossyScale;
                // Example: a world scale of 2 under a parent of world scale 4 becomes a local
                // scale of 0.5.
                _localScale = new Vector3(SafeDiv(ws.X, ps.X), SafeDiv(ws.Y, ps.Y), SafeDiv(ws.Z, ps.Z));
            }
        }
        MarkDirty();
        // Comes last, so code reached through an activation change sees the new links and pose.
        gameObject.OnParentChanged();
    }

    /// <summary>A descendant by a path of child names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        Transform? cur = this;
        // Descends one level per name and takes the first direct child that matches; a missing
        // name gives null.
        foreach (var part in path.Split('/'))
        {
            if (cur == null) return null;
            Transform? next = null;
            foreach (var c in cur._children)
                if (c.gameObject.name == part) { next = c; break; }
            cur = next;
        }
        return cur;
    }

    public void DetachChildren()
    {
        // SetParent removes entries from _children, so a copy is walked; the children keep their
        // world pose.
        foreach (var c in _children.ToArray()) c.SetParent(null);
    }

    /// <summary>
    /// Skips MarkDirty and OnParentChanged, so the version does not grow and activation is not
    /// recomputed.
    /// </summary>
    internal void RemoveFromParentSilently()
    {
        _parent?._children.Remove(this);
        _parent = null;
    }

    /// <summary>
    /// Returns the dividend unchanged for a divisor near zero, which keeps infinities and NaN from
    /// a flattened parent out of the local scale.
    /// </summary>
    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    private void MarkDirty()
    {
        _version++;
        // Children are visited even when this transform is already dirty, because their versions
        // must grow with each write for those comparing them.
        if (_dirty) { MarkChildrenDirty(); return; }
        _dirty = true;
        MarkChildrenDirty();
    }

    private void MarkChildrenDirty()
    {
        foreach (var c in _children)
        {
            c._version++;
            if (!c._dirty) { c._dirty = true; }
            c.MarkChildrenDirty();
        }
    }

    private void Refresh()
    {
        if (!_dirty) return;
        // Row-vector order: scale, then rotation, then translation, with the parent's matrix
        // applied last.
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent == null)
        {
            _world = local;
            _worldRotation = _localRotation;
        }
        else
        {
            // Reading the parent refreshes it first, so a clean transform implies clean ancestors.
            _world = local * _parent.localToWorldMatrix;
            _worldRotation = Quaternion.Normalize(_parent.rotation * _localRotation);
        }
        _dirty = false;
    }
}
