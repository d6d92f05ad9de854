using System.Numerics;

namespace Talvane.Engine;

/// <summary>
/// Position, rotation and scale of an object, and its place in the tree. The world is y-up; rotation is about z in
/// degrees, counter-clockwise. A negative x scale mirrors the object and everything under it; a zero z scale is harmless.
/// </summary>
/// <remarks>
/// The local matrix is scale, then rotation, then translation (row vectors, as System.Numerics does):
/// world = local × parent's world. <see cref="Rotation"/> is the sum of the local rotations up the tree.
/// Subclasses (for example a UI rect transform) can override <see cref="OnTransformChanged"/>.
/// </remarks>
public class Transform : Component
{
    private Transform? _parent;
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private bool _dirty = true;

    /// <summary>The parent transform, or null at a root; setting it keeps the world position.</summary>
    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    /// <summary>How many children the transform has.</summary>
    public int ChildCount => _children.Count;
    /// <summary>The child at <paramref name="index"/> in sibling order.</summary>
    public Transform GetChild(int index) => _children[index];

    /// <summary>The children in sibling order. Do not hold on to it across changes of the tree.</summary>
    public IReadOnlyList<Transform> Children => _children;
    internal List<Transform> ChildList => _children;

    /// <summary>The top transform of this tree.</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    /// <summary>The position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value) return;
            _localPosition = value;
            Changed();
        }
    }

    /// <summary>Rotation about z in degrees, relative to the parent.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation == value) return;
            _localRotation = value;
            Changed();
        }
    }

    /// <summary>The scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value) return;
            _localScale = value;
            Changed();
        }
    }

    /// <summary>Local space to the parent's space: scale, then rotation, then translation.</summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateRotationZ(_localRotation * (MathF.PI / 180f)) *
        Matrix4x4.CreateTranslation(_localPosition);

    /// <summary>Local space to world space.</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (_dirty)
            {
                _world = _parent == null ? LocalMatrix : LocalMatrix * _parent.LocalToWorldMatrix;
                _dirty = false;
            }
            return _world;
        }
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set => LocalPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation about z in degrees (the sum of the local rotations up the tree).</summary>
    public float Rotation
    {
        get => _parent == null ? _localRotation : _parent.Rotation + _localRotation;
        set => LocalRotation = _parent == null ? value : value - _parent.Rotation;
    }

    /// <summary>World scale as the product of the local scales up the tree (exact without rotation).</summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _parent.LossyScale * _localScale;

    /// <summary>A local point in world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    /// <summary>World direction of a local vector, without translation (scale and mirroring included).</summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorldMatrix);

    /// <summary>World point into this transform's local space. A zero scale on an axis maps that axis to 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = _parent == null ? world : _parent.InverseTransformPoint(world);
        p -= _localPosition;
        if (_localRotation != 0)
        {
            float r = -_localRotation * (MathF.PI / 180f);
            float c = MathF.Cos(r), s = MathF.Sin(r);
            p = new Vector3(p.X * c - p.Y * s, p.X * s + p.Y * c, p.Z);
        }
        return new Vector3(Div(p.X, _localScale.X), Div(p.Y, _localScale.Y), Div(p.Z, _localScale.Z));
    }

    private static float Div(float a, float b) => b == 0 ? 0 : a / b;

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (null: make it a root in its scene), as the last child.
    /// With <paramref name="worldPositionStays"/> the world position, rotation and scale are kept; otherwise the local
    /// values are kept.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        var go = GameObject;
        go.World.CheckThread();
        if (parent == _parent) return;
        if (parent != null)
        {
            if (parent.GameObject.World != go.World) throw new InvalidOperationException("cannot parent across worlds");
            for (var t = parent; t != null; t = t._parent)
                if (t == this) throw new InvalidOperationException($"'{go.Name}' cannot become a child of its own descendant '{parent.Name}'");
        }
        Vector3 wp = default, ws = default;
        float wr = 0;
        if (worldPositionStays)
        {
            wp = Position;
            wr = Rotation;
            ws = LossyScale;
        }
        var scene = go.Scene;
        if (_parent != null) _parent._children.Remove(this);
        else go.RootScene?.RemoveRoot(go);
        go.RootScene = null;
        _parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
        }
        else
        {
            go.RootScene = scene;
            scene.AddRoot(go);
        }
        if (worldPositionStays)
        {
            _localPosition = parent == null ? wp : parent.InverseTransformPoint(wp);
            _localRotation = parent == null ? wr : wr - parent.Rotation;
            var ps = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(Keep(ws.X, ps.X, _localScale.X), Keep(ws.Y, ps.Y, _localScale.Y), Keep(ws.Z, ps.Z, _localScale.Z));
        }
        Changed();
        go.World.Lifecycle.RefreshActive(go);
    }

    private static float Keep(float world, float parent, float old) => parent == 0 ? old : world / parent;

    /// <summary>The place among the siblings, from 0.</summary>
    public int GetSiblingIndex()
    {
        if (_parent != null) return _parent._children.IndexOf(this);
        return GameObject.RootScene?.RootList.IndexOf(GameObject) ?? 0;
    }

    /// <summary>Moves this object to <paramref name="index"/> among its siblings (clamped).</summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent != null) Move(_parent._children, this, index);
        else if (GameObject.RootScene != null) Move(GameObject.RootScene.RootList, GameObject, index);
        OnTransformChanged();
    }

    private static void Move<T>(List<T> list, T item, int index)
    {
        list.Remove(item);
        list.Insert(Math.Clamp(index, 0, list.Count), item);
    }

    /// <summary>Moves this object before its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);
    /// <summary>Moves this object after its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>A descendant by name or by a path of names separated by '/', inactive ones included.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t._children)
                if (c.GameObject.Name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Whether <paramref name="ancestor"/> is this transform or one above it.</summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t != null; t = t._parent)
            if (t == ancestor) return true;
        return false;
    }

    /// <summary>Called after the local values, the parent or the sibling order changed.</summary>
    protected virtual void OnTransformChanged() { }

    private void Changed()
    {
        MarkDirty();
        OnTransformChanged();
    }

    private void MarkDirty()
    {
        if (_dirty) return;
        _dirty = true;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    internal void CopyFrom(Transform old)
    {
        _parent = old._parent;
        _localPosition = old._localPosition;
        _localRotation = old._localRotation;
        _localScale = old._localScale;
        _children.AddRange(old._children);
        foreach (var c in _children) c._parent = this;
        if (_parent != null) _parent._children[_parent._children.IndexOf(old)] = this;
        _dirty = true;
        foreach (var c in _children) c.MarkDirtyForce();
    }

    private void MarkDirtyForce()
    {
        _dirty = true;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirtyForce();
    }

    internal void Detached()
    {
        _children.Clear();
        _parent = null;
    }

    internal void RemoveChildInternal(Transform child) => _children.Remove(child);
    internal void ClearParentInternal() => _parent = null;
}
