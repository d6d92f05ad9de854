using System.Numerics;
using Talvane.Engine.Collections;
using Talvane.Engine.Tiles;

namespace Talvane.Engine.Physics;

/// <summary>
/// The colliders of a world: overlap queries, blocking and trigger callbacks. There are no dynamics: objects are
/// moved by their own code, and the physics step only pushes solid colliders of kinematic bodies out of static ones
/// and reports trigger contacts.
/// </summary>
/// <remarks>
/// <para>The step runs at the Physics step of each frame in which scaled time moves (never at time scale 0): first
/// blocking, then contacts are found and dispatched: enter for a pair that was not touching in the last step (a
/// collider switched on again counts as new, so overlaps that exist at activation enter), stay for every touching
/// pair, exit for a pair that came apart while both stayed on. The events are collected first and then delivered, and
/// an event is skipped when either side was switched off, destroyed or switched off and on again by an earlier
/// callback in the same step.</para>
/// <para>Blocking also runs just before the LateUpdate hooks, so a camera that follows there and the drawing see
/// positions that are already out of the walls.</para>
/// <para>A pair meets when at least one side is a trigger (for callbacks) or both are solid (for blocking), the two
/// belong to different bodies, and <see cref="GetLayerCollision"/> allows their layers.</para>
/// </remarks>
public sealed class PhysicsWorld
{
    private enum EventKind : byte { Enter, Stay, Exit }

    private struct Contact
    {
        public Collider2D A, B;
        public int IdA, IdB;
    }

    private struct Event
    {
        public EventKind Kind;
        public Collider2D A, B;
        public int IdA, IdB;
    }

    // A pair's key holds two activation ids, which are handed out in sequence: the default hash of a long (the two
    // halves xored) gives neighbouring pairs the same few hashes, so the contacts' tables are hashed by a full mix.
    private sealed class PairKeys : IEqualityComparer<long>
    {
        public static readonly PairKeys Instance = new();
        public bool Equals(long a, long b) => a == b;
        public int GetHashCode(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> 32);
    }

    private const int BlockingPasses = 3;

    private readonly World _world;
    private readonly SlotList<Collider2D> _colliders = new(static c => ref c.Slot);
    private readonly uint[] _layerMatrix = new uint[32];
    private Dictionary<long, Contact> _contacts = new(StartingContacts, PairKeys.Instance);
    private Dictionary<long, Contact> _next = new(StartingContacts, PairKeys.Instance);
    private readonly List<Event> _events = new(2 * StartingContacts);
    private readonly List<Collider2D> _statics = new();
    private readonly List<Collider2D> _movers = new();
    private Collider2D[] _shapes = new Collider2D[64];

    private PhysicsWorld(World world)
    {
        _world = world;
        Array.Fill(_layerMatrix, uint.MaxValue);
        world.AddSystem(FramePhase.Physics, Step);
        world.AddSystem(FramePhase.LateUpdate, ResolveBlocking, order: -1000);
    }

    /// <summary>The world's physics, made at first use.</summary>
    public static PhysicsWorld Of(World world) => world.GetService(static w => new PhysicsWorld(w));

    /// <summary>Colliders switched on, in no particular order.</summary>
    public IReadOnlyList<Collider2D> Colliders => _colliders;

    /// <summary>Contacts found in the last step.</summary>
    public int ContactCount => _contacts.Count;

    /// <summary>Lets two layers meet or not, both for triggers and for blocking (every pair meets by default).</summary>
    public void SetLayerCollision(int layerA, int layerB, bool collide)
    {
        if ((uint)layerA >= 32 || (uint)layerB >= 32) throw new ArgumentOutOfRangeException(nameof(layerA), "layers are 0..31");
        if (collide)
        {
            _layerMatrix[layerA] |= 1u << layerB;
            _layerMatrix[layerB] |= 1u << layerA;
        }
        else
        {
            _layerMatrix[layerA] &= ~(1u << layerB);
            _layerMatrix[layerB] &= ~(1u << layerA);
        }
        _groupsDirty = true;
    }

    /// <summary>Whether objects on the two layers meet (triggers and blocking).</summary>
    public bool GetLayerCollision(int layerA, int layerB) => (_layerMatrix[layerA & 31] & (1u << (layerB & 31))) != 0;

    internal void Add(Collider2D c) => _colliders.Add(c);

    internal void Remove(Collider2D c) => _colliders.Remove(c);

    // ---------------------------------------------------------------- queries

    /// <summary>Any collider (triggers included) whose shape overlaps the circle, on a layer in <paramref name="mask"/>.</summary>
    public Collider2D? OverlapCircle(Vector2 point, float radius, int mask = ~0)
    {
        foreach (var c in _colliders)
            if (Matches(c, mask) && CircleTouches(c, point, radius)) return c;
        return null;
    }

    /// <summary>Adds every collider overlapping the circle to <paramref name="into"/>; returns how many were added.</summary>
    public int OverlapCircleAll(Vector2 point, float radius, List<Collider2D> into, int mask = ~0)
    {
        int n = 0;
        foreach (var c in _colliders)
        {
            if (Matches(c, mask) && CircleTouches(c, point, radius))
            {
                into.Add(c);
                n++;
            }
        }

        return n;
    }

    /// <summary>Any collider containing the point, on a layer in the mask.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int mask = ~0) => OverlapCircle(point, 1e-4f, mask);

    /// <summary>Any collider overlapping the axis-aligned box (centre and full size).</summary>
    public Collider2D? OverlapBox(Vector2 center, Vector2 size, int mask = ~0)
    {
        var half = size * 0.5f;
        foreach (var c in _colliders)
        {
            if (!Matches(c, mask)) continue;
            c.UpdateShape();
            if (BoxTouches(c, center, half)) return c;
        }
        return null;
    }

    private static bool Matches(Collider2D c, int mask) => c.Usable && (mask & (1 << (c.Layer & 31))) != 0;

    private bool CircleTouches(Collider2D c, Vector2 p, float r)
    {
        c.UpdateShape();
        switch (c.Shape)
        {
            case ShapeKind.Circle: return Geometry2D.CircleCircle(c.ShapeCenter, c.ShapeRadius, p, r);
            case ShapeKind.Box: return Geometry2D.CircleBox(p, r, c.ShapeCenter, c.ShapeHalf);
            default:
            {
                if (float.IsNaN(c.ShapeMin.X)) return false;
                var t = (TileLayerCollider2D)c;
                var cells = t.CellsUnder(p - new Vector2(r), p + new Vector2(r));
                for (int y = cells.YMin; y < cells.YMax; y++)
                    {
                        for (int x = cells.XMin; x < cells.XMax; x++)
                {
                    var cell = new Cell(x, y);
                    if (!t.TileLayer!.HasTile(cell)) continue;
                    var (cc, ch) = t.CellBox(cell);
                    if (Geometry2D.CircleBox(p, r, cc, ch)) return true;
                }
                    }

                    return false;
            }
        }
    }

    private static bool BoxTouches(Collider2D c, Vector2 center, Vector2 half)
    {
        switch (c.Shape)
        {
            case ShapeKind.Circle: return Geometry2D.CircleBox(c.ShapeCenter, c.ShapeRadius, center, half);
            case ShapeKind.Box: return Geometry2D.BoxBox(c.ShapeCenter, c.ShapeHalf, center, half);
            default:
            {
                if (float.IsNaN(c.ShapeMin.X)) return false;
                var t = (TileLayerCollider2D)c;
                var cells = t.CellsUnder(center - half, center + half);
                for (int y = cells.YMin; y < cells.YMax; y++)
                    {
                        for (int x = cells.XMin; x < cells.XMax; x++)
                {
                    var cell = new Cell(x, y);
                    if (!t.TileLayer!.HasTile(cell)) continue;
                    var (cc, ch) = t.CellBox(cell);
                    if (Geometry2D.BoxBox(center, half, cc, ch)) return true;
                }
                    }

                    return false;
            }
        }
    }

    /// <summary>True when the two colliders' shapes overlap now (touching edges do not count).</summary>
    public static bool Overlaps(Collider2D a, Collider2D b)
    {
        a.UpdateShape();
        b.UpdateShape();
        return ShapesOverlap(a, b);
    }

    private static bool ShapesOverlap(Collider2D a, Collider2D b)
    {
        if (a.Shape == ShapeKind.Tiles) (a, b) = (b, a);
        if (a.Shape == ShapeKind.Tiles) return false; // two tile layers never report each other
        if (b.Shape == ShapeKind.Tiles)
        {
            if (float.IsNaN(b.ShapeMin.X)) return false;
            var t = (TileLayerCollider2D)b;
            var cells = t.CellsUnder(a.ShapeMin, a.ShapeMax);
            for (int y = cells.YMin; y < cells.YMax; y++)
            {
                for (int x = cells.XMin; x < cells.XMax; x++)
            {
                var cell = new Cell(x, y);
                if (!t.TileLayer!.HasTile(cell)) continue;
                var (cc, ch) = t.CellBox(cell);
                bool hit = a.Shape == ShapeKind.Circle
                    ? Geometry2D.CircleBox(a.ShapeCenter, a.ShapeRadius, cc, ch)
                    : Geometry2D.BoxBox(a.ShapeCenter, a.ShapeHalf, cc, ch);
                if (hit) return true;
            }
            }

            return false;
        }
        if (a.Shape == ShapeKind.Circle)
        {
            return b.Shape == ShapeKind.Circle
                ? Geometry2D.CircleCircle(a.ShapeCenter, a.ShapeRadius, b.ShapeCenter, b.ShapeRadius)
                : Geometry2D.CircleBox(a.ShapeCenter, a.ShapeRadius, b.ShapeCenter, b.ShapeHalf);
        }

        return b.Shape == ShapeKind.Circle
            ? Geometry2D.CircleBox(b.ShapeCenter, b.ShapeRadius, a.ShapeCenter, a.ShapeHalf)
            : Geometry2D.BoxBox(a.ShapeCenter, a.ShapeHalf, b.ShapeCenter, b.ShapeHalf);
    }

    // ---------------------------------------------------------------- the step

    /// <summary>One physics step now (the frame loop calls it; tests may too).</summary>
    public void Step()
    {
        if (_world.Time.DeltaTime <= 0) return;
        ResolveBlocking();
        FindContacts();
        Dispatch();
    }

    private static bool IsStatic(Collider2D c) => c.AttachedBody == null || c.AttachedBody.BodyType == BodyType.Static;

    /// <summary>Pushes every solid collider of a kinematic body out of the static solid colliders it overlaps.</summary>
    public void ResolveBlocking()
    {
        _statics.Clear();
        _movers.Clear();
        var list = _colliders;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.IsTrigger || !c.Usable) continue;
            if (IsStatic(c))
            {
                c.UpdateShape();
                if (!float.IsNaN(c.ShapeMin.X)) _statics.Add(c);
            }
            else if (c.Shape != ShapeKind.Tiles)
            {
                _movers.Add(c);
            }
        }
        if (_statics.Count == 0) return;
        for (int i = 0; i < _movers.Count; i++)
        {
            var k = _movers[i];
            k.UpdateShape(); // another collider of its body may have moved it
            for (int pass = 0; pass < BlockingPasses; pass++)
            {
                bool moved = false;
                for (int j = 0; j < _statics.Count; j++)
                {
                    var s = _statics[j];
                    if (!GetLayerCollision(k.Layer, s.Layer) || !BoundsOverlap(k, s)) continue;
                    if (!PushOut(k, s, out var push) || push == Vector2.Zero) continue;
                    var body = k.AttachedBody!.Transform;
                    var p = body.Position;
                    body.Position = new Vector3(p.X + push.X, p.Y + push.Y, p.Z);
                    k.UpdateShape();
                    moved = true;
                }
                if (!moved) break;
            }
        }
    }

    private static bool BoundsOverlap(Collider2D a, Collider2D b) =>
        a.ShapeMin.X < b.ShapeMax.X && b.ShapeMin.X < a.ShapeMax.X && a.ShapeMin.Y < b.ShapeMax.Y && b.ShapeMin.Y < a.ShapeMax.Y;

    // The move that takes the kinematic shape k out of the static shape s.
    private static bool PushOut(Collider2D k, Collider2D s, out Vector2 push)
    {
        push = default;
        switch (s.Shape)
        {
            case ShapeKind.Box:
                return k.Shape == ShapeKind.Circle
                    ? Geometry2D.PushCircleOutOfBox(k.ShapeCenter, k.ShapeRadius, s.ShapeCenter, s.ShapeHalf, out push)
                    : Geometry2D.PushBoxOutOfBox(k.ShapeCenter, k.ShapeHalf, s.ShapeCenter, s.ShapeHalf, out push);
            case ShapeKind.Circle:
                if (k.Shape == ShapeKind.Circle) return PushCircleOutOfCircle(k.ShapeCenter, k.ShapeRadius, s.ShapeCenter, s.ShapeRadius, out push);
                if (!Geometry2D.PushCircleOutOfBox(s.ShapeCenter, s.ShapeRadius, k.ShapeCenter, k.ShapeHalf, out var back)) return false;
                push = -back;
                return true;
            default:
                return PushOutOfTiles(k, (TileLayerCollider2D)s, out push);
        }
    }

    private static bool PushCircleOutOfCircle(Vector2 a, float ra, Vector2 b, float rb, out Vector2 push)
    {
        push = default;
        var d = a - b;
        float r = ra + rb, dist2 = d.LengthSquared();
        if (dist2 >= r * r) return false;
        float dist = MathF.Sqrt(dist2);
        push = dist > 1e-6f ? d / dist * (r - dist) : new Vector2(0, r);
        return true;
    }

    // Against a tile layer: one cell at a time, deepest first, and never towards a neighbouring tile, so a shape
    // sliding along a straight wall of tiles does not catch on the seams between them.
    private static bool PushOutOfTiles(Collider2D k, TileLayerCollider2D t, out Vector2 total)
    {
        total = default;
        var layer = t.TileLayer;
        if (layer == null) return false;
        var center = k.ShapeCenter;
        bool any = false;
        for (int iter = 0; iter < 4; iter++)
        {
            var min = center - k.ShapeHalf;
            var max = center + k.ShapeHalf;
            var cells = t.CellsUnder(min, max);
            Vector2 best = default;
            float bestLen = 0;
            for (int y = cells.YMin; y < cells.YMax; y++)
            {
                for (int x = cells.XMin; x < cells.XMax; x++)
            {
                var cell = new Cell(x, y);
                if (!layer.HasTile(cell)) continue;
                var (cc, ch) = t.CellBox(cell);
                if (!CellPush(k, center, cc, ch, layer, cell, out var push)) continue;
                float len = push.LengthSquared();
                if (len > bestLen)
                {
                    bestLen = len;
                    best = push;
                }
            }
            }

            if (bestLen == 0) break;
            center += best;
            total += best;
            any = true;
        }
        return any;
    }

    private static bool CellPush(Collider2D k, Vector2 center, Vector2 cc, Vector2 ch, TileLayer layer, Cell cell, out Vector2 push)
    {
        push = default;
        // sides with a tile next to them are inside the wall: no way out there
        bool left = !layer.HasTile(new Cell(cell.X - 1, cell.Y)), right = !layer.HasTile(new Cell(cell.X + 1, cell.Y));
        bool down = !layer.HasTile(new Cell(cell.X, cell.Y - 1)), up = !layer.HasTile(new Cell(cell.X, cell.Y + 1));
        if (k.Shape == ShapeKind.Circle)
        {
            float r = k.ShapeRadius;
            var closest = Vector2.Clamp(center, cc - ch, cc + ch);
            var d = center - closest;
            float dist2 = d.LengthSquared();
            if (dist2 >= r * r) return false;
            if (dist2 > 1e-12f)
            {
                // outside the cell: straight away from the nearest point, unless that leads into a neighbour
                bool ok = (d.X >= 0 || left) && (d.X <= 0 || right) && (d.Y >= 0 || down) && (d.Y <= 0 || up);
                if (ok)
                {
                    float dist = MathF.Sqrt(dist2);
                    push = d / dist * (r - dist);
                    return true;
                }
            }
            return SidePush(center, new Vector2(r), cc, ch, left, right, down, up, out push);
        }
        if (!Geometry2D.BoxBox(center, k.ShapeHalf, cc, ch)) return false;
        return SidePush(center, k.ShapeHalf, cc, ch, left, right, down, up, out push);
    }

    // The shortest move through an open side that takes a box of half size h at c out of the cell.
    private static bool SidePush(Vector2 c, Vector2 h, Vector2 cc, Vector2 ch, bool left, bool right, bool down, bool up, out Vector2 push)
    {
        push = default;
        float best = float.MaxValue;
        float toLeft = c.X + h.X - (cc.X - ch.X), toRight = cc.X + ch.X - (c.X - h.X);
        float toDown = c.Y + h.Y - (cc.Y - ch.Y), toUp = cc.Y + ch.Y - (c.Y - h.Y);
        if (left && toLeft > 0 && toLeft < best) { best = toLeft; push = new Vector2(-toLeft, 0); }
        if (right && toRight > 0 && toRight < best) { best = toRight; push = new Vector2(toRight, 0); }
        if (down && toDown > 0 && toDown < best) { best = toDown; push = new Vector2(0, -toDown); }
        if (up && toUp > 0 && toUp < best) { best = toUp; push = new Vector2(0, toUp); }
        return best < float.MaxValue;
    }

    // The broad phase: every shape goes into the cells of a uniform grid its bounds cover, the cells are hashed into
    // buckets (a counting sort, so building it is linear and, once the arrays have grown, allocates nothing), and
    // only shapes that share a cell are tested. A pair sharing several cells is tested in one of them: the cell at
    // the larger of their two lower corners. Tile layers and shapes covering many cells are tested against everyone.
    // Each shape is of a group, its layer and whether it is a trigger, and within a bucket the entries are ordered by
    // group: a run of one group is tested only against the runs of the groups it meets, so a cell crowded by
    // hundreds of shapes whose layers do not meet (or that are all solid) costs nothing per pair. The contacts are
    // then put in the order a test of every pair of each bucket in shape order would find them (their place in that
    // order is their key), so the callbacks come in an order that does not depend on the grouping.
    private const float CellSize = 64f;
    private const int LargeCells = 64;
    private const int Groups = 64;

    // Room for this many contacts from the start, so a crowd does not grow the tables in play.
    private const int StartingContacts = 1024;

    private struct GridEntry
    {
        public int X, Y, Shape, Pos;
    }

    private struct CellRange
    {
        public int X0, Y0, X1, Y1;
    }

    private CellRange[] _ranges = new CellRange[64];
    private bool[] _isLarge = new bool[64];
    private byte[] _group = new byte[64];
    private int[] _large = new int[16];
    private int[] _bucketStart = new int[65];
    private int[] _cursor = new int[64];
    private GridEntry[] _entries = new GridEntry[128];
    private GridEntry[] _byGroup = new GridEntry[128];
    private GridEntry[] _grouped = new GridEntry[128];
    private readonly int[] _groupStart = new int[Groups + 1];
    private readonly ulong[] _groupMeets = new ulong[Groups];
    private bool _groupsDirty = true;
    private readonly int[] _runStart = new int[Groups + 1];
    private readonly byte[] _runGroup = new byte[Groups];
    private long[] _foundOrder = new long[StartingContacts];
    private Contact[] _found = new Contact[StartingContacts];
    private int _foundCount;
    private bool _foundInOrder;

    private static int CellOf(float v) => (int)MathF.Floor(Math.Clamp(v / CellSize, -1e9f, 1e9f));

    private static int Bucket(int x, int y, int mask) => (int)((uint)(x * 73856093) ^ (uint)(y * 19349663)) & mask;

    private static byte GroupOf(Collider2D c) => (byte)(((c.Layer & 31) << 1) | (c.IsTrigger ? 1 : 0));

    // Which groups each group meets: one side a trigger, and the layers allowed to meet.
    private void UpdateGroups()
    {
        if (!_groupsDirty) return;
        for (int g = 0; g < Groups; g++)
        {
            ulong meets = 0;
            for (int h = 0; h < Groups; h++)
                if (((g | h) & 1) != 0 && GetLayerCollision(g >> 1, h >> 1)) meets |= 1UL << h;
            _groupMeets[g] = meets;
        }
        _groupsDirty = false;
    }

    private void FindContacts()
    {
        UpdateGroups();
        int n = 0;
        var list = _colliders;
        if (_shapes.Length < list.Count)
        {
            int size = Math.Max(list.Count, _shapes.Length * 2);
            _shapes = new Collider2D[size];
            _ranges = new CellRange[size];
            _isLarge = new bool[size];
            _group = new byte[size];
        }
        int entryCount = 0, largeCount = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.Usable) continue;
            c.UpdateShape();
            if (float.IsNaN(c.ShapeMin.X)) continue;
            var r = new CellRange { X0 = CellOf(c.ShapeMin.X), Y0 = CellOf(c.ShapeMin.Y), X1 = CellOf(c.ShapeMax.X), Y1 = CellOf(c.ShapeMax.Y) };
            long cells = ((long)r.X1 - r.X0 + 1) * ((long)r.Y1 - r.Y0 + 1);
            bool large = c.Shape == ShapeKind.Tiles || cells > LargeCells;
            _shapes[n] = c;
            _ranges[n] = r;
            _isLarge[n] = large;
            _group[n] = GroupOf(c);
            if (large)
            {
                if (largeCount == _large.Length) Array.Resize(ref _large, largeCount * 2);
                _large[largeCount++] = n;
            }
            else
            {
                entryCount += (int)cells;
            }

            n++;
        }
        _next.Clear();
        _foundCount = 0;
        _foundInOrder = true;

        int buckets = 16;
        while (buckets < entryCount * 2) buckets <<= 1;
        int mask = buckets - 1;
        // a shape no wider than a cell covers up to four: room for that from the start, so a crowd that moves
        // across cell borders does not grow the arrays in play
        if (_bucketStart.Length < buckets + 1)
        {
            int room = buckets;
            while (room < 8 * n) room <<= 1;
            _bucketStart = new int[room + 1];
            _cursor = new int[room];
        }
        if (_entries.Length < entryCount)
        {
            int size = Math.Max(Math.Max(entryCount, 4 * n), _entries.Length * 2);
            _entries = new GridEntry[size];
            _byGroup = new GridEntry[size];
            _grouped = new GridEntry[size];
        }
        Array.Clear(_bucketStart, 0, buckets + 1);
        for (int i = 0; i < n; i++)
        {
            if (_isLarge[i]) continue;
            var r = _ranges[i];
            for (int y = r.Y0; y <= r.Y1; y++)
            {
                for (int x = r.X0; x <= r.X1; x++)
                _bucketStart[Bucket(x, y, mask) + 1]++;
            }
        }
        for (int b = 0; b < buckets; b++) _bucketStart[b + 1] += _bucketStart[b];
        // fill each bucket from its end, so the starts are left in place once it is full; an entry's place in this
        // order (by bucket, then shape) is the order of the contacts
        for (int i = n - 1; i >= 0; i--)
        {
            if (_isLarge[i]) continue;
            var r = _ranges[i];
            for (int y = r.Y1; y >= r.Y0; y--)
            {
                for (int x = r.X1; x >= r.X0; x--)
            {
                int b = Bucket(x, y, mask);
                int at = --_bucketStart[b + 1];
                _entries[at] = new GridEntry { X = x, Y = y, Shape = i, Pos = at };
            }
            }
        }
        // _bucketStart[b + 1] now holds where bucket b starts; bucket b ends where bucket b + 1 starts.
        // The same entries by bucket, then group, then place: a stable counting sort by group, then one by bucket.
        Array.Clear(_groupStart);
        for (int i = 0; i < entryCount; i++) _groupStart[_group[_entries[i].Shape] + 1]++;
        for (int g = 0; g < Groups; g++) _groupStart[g + 1] += _groupStart[g];
        for (int i = 0; i < entryCount; i++)
        {
            var e = _entries[i];
            _byGroup[_groupStart[_group[e.Shape]]++] = e;
        }
        Array.Copy(_bucketStart, 1, _cursor, 0, buckets);
        for (int i = 0; i < entryCount; i++)
        {
            var e = _byGroup[i];
            _grouped[_cursor[Bucket(e.X, e.Y, mask)]++] = e;
        }
        for (int b = 0; b < buckets; b++)
        {
            int from = _bucketStart[b + 1], to = b + 1 < buckets ? _bucketStart[b + 2] : entryCount;
            if (to - from < 2) continue;
            int runs = 0;
            for (int i = from; i < to; i++)
            {
                byte g = _group[_grouped[i].Shape];
                if (runs > 0 && _runGroup[runs - 1] == g) continue;
                _runGroup[runs] = g;
                _runStart[runs++] = i;
            }
            _runStart[runs] = to;
            for (int ra = 0; ra < runs; ra++)
            {
                ulong meets = _groupMeets[_runGroup[ra]];
                if (meets == 0) continue;
                for (int rb = ra; rb < runs; rb++)
                {
                    if ((meets & (1UL << _runGroup[rb])) == 0) continue;
                    int aEnd = _runStart[ra + 1], bEnd = _runStart[rb + 1];
                    for (int i = _runStart[ra]; i < aEnd; i++)
                    {
                        var ea = _grouped[i];
                        for (int j = ra == rb ? i + 1 : _runStart[rb]; j < bEnd; j++)
                        {
                            var eb = _grouped[j];
                            if (ea.X != eb.X || ea.Y != eb.Y) continue;
                            var rA = _ranges[ea.Shape];
                            var rB = _ranges[eb.Shape];
                            if (Math.Max(rA.X0, rB.X0) != ea.X || Math.Max(rA.Y0, rB.Y0) != ea.Y) continue;
                            long order = ea.Pos < eb.Pos ? (long)ea.Pos * entryCount + eb.Pos : (long)eb.Pos * entryCount + ea.Pos;
                            Consider(_shapes[ea.Shape], _shapes[eb.Shape], order);
                        }
                    }
                }
            }
        }
        // the large shapes after every bucket, each against every shape in turn
        long largeOrder = (long)entryCount * entryCount;
        for (int l = 0; l < largeCount; l++)
        {
            int i = _large[l];
            ulong meets = _groupMeets[_group[i]];
            if (meets == 0) continue;
            var a = _shapes[i];
            for (int j = 0; j < n; j++)
            {
                if (j != i && (!_isLarge[j] || j > i) && (meets & (1UL << _group[j])) != 0)
                    Consider(a, _shapes[j], largeOrder + (long)l * n + j);
            }
        }
        if (!_foundInOrder) Array.Sort(_foundOrder, _found, 0, _foundCount);
        for (int i = 0; i < _foundCount; i++)
        {
            var c = _found[i];
            _next[((long)c.IdA << 32) | (uint)c.IdB] = c;
        }

        _events.Clear();
        foreach (var (key, c) in _next)
        {
            if (!_contacts.ContainsKey(key)) _events.Add(new Event { Kind = EventKind.Enter, A = c.A, B = c.B, IdA = c.IdA, IdB = c.IdB });
        }
        foreach (var (_, c) in _next)
            _events.Add(new Event { Kind = EventKind.Stay, A = c.A, B = c.B, IdA = c.IdA, IdB = c.IdB });
        foreach (var (key, c) in _contacts)
        {
            // only a pair that came apart with both sides still on exits; switching off ends a contact silently
            if (_next.ContainsKey(key)) continue;
            if (Current(c.A, c.IdA) && Current(c.B, c.IdB))
                _events.Add(new Event { Kind = EventKind.Exit, A = c.A, B = c.B, IdA = c.IdA, IdB = c.IdB });
        }
        (_contacts, _next) = (_next, _contacts);
    }

    // The narrow phase of a candidate pair whose groups meet: a contact when the shapes overlap and the two are of
    // different bodies and objects. The contact is keyed by its two activation ids, smaller first.
    private void Consider(Collider2D a, Collider2D b, long order)
    {
        if (a.AttachedBody != null && a.AttachedBody == b.AttachedBody) return;
        if (a.GameObject == b.GameObject) return;
        if (!BoundsOverlap(a, b)) return;
        if (!ShapesOverlap(a, b)) return;
        var (x, y) = a.ActiveId < b.ActiveId ? (a, b) : (b, a);
        if (_foundCount == _found.Length)
        {
            Array.Resize(ref _found, _foundCount * 2);
            Array.Resize(ref _foundOrder, _foundCount * 2);
        }
        if (_foundCount > 0 && order < _foundOrder[_foundCount - 1]) _foundInOrder = false;
        _foundOrder[_foundCount] = order;
        _found[_foundCount++] = new Contact { A = x, B = y, IdA = x.ActiveId, IdB = y.ActiveId };
    }

    private static bool Current(Collider2D c, int id) => c.ActiveId == id && c.Usable && c.GameObject.ActiveInHierarchy;

    private void Dispatch()
    {
        for (int i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            if (!Current(e.A, e.IdA) || !Current(e.B, e.IdB)) continue;
            Deliver(e.Kind, e.A, e.B);
            if (!Current(e.A, e.IdA) || !Current(e.B, e.IdB)) continue;
            Deliver(e.Kind, e.B, e.A);
        }
        _events.Clear();
    }

    // To the components of the collider's object, then of its body's object when that is another one.
    private void Deliver(EventKind kind, Collider2D self, Collider2D other)
    {
        DeliverTo(kind, self.GameObject, other);
        var body = self.AttachedBody;
        if (body != null && !body.IsDestroyed && body.GameObject != self.GameObject && Current(other, other.ActiveId))
            DeliverTo(kind, body.GameObject, other);
    }

    private void DeliverTo(EventKind kind, GameObject go, Collider2D other)
    {
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.IsActiveAndEnabled) continue;
            try
            {
                switch (kind)
                {
                    case EventKind.Enter when c is ITriggerEnterHandler h: h.OnTriggerEnter2D(other); break;
                    case EventKind.Stay when c is ITriggerStayHandler h: h.OnTriggerStay2D(other); break;
                    case EventKind.Exit when c is ITriggerExitHandler h: h.OnTriggerExit2D(other); break;
                }
            }
            catch (Exception ex)
            {
                _world.Log.Exception(ex, $"a trigger callback of {c.GetType().Name} on '{go.Name}'");
            }
            if (!other.Usable) return;
        }
    }
}
