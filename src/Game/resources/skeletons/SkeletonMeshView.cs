using System.Numerics;
using Engine;
using Skeletons;

/// <summary>
/// Draws a hero's skeleton: every frame after the start it poses the skeleton and writes one quad per region attachment
/// in draw order into one of two meshes used in turn, a submesh wherever the material changes. Buffers grow to the
/// quad count and are never shrunk; colours are premultiplied by alpha.
/// </summary>
public class SkeletonMeshView : Component
{
    static readonly Vector3 Normal = new(0, 0, -1);
    static readonly Vector4 Tangent = new(0, 0, 1, 0);

    public CharacterSkeletonAsset? skeletonDataAsset;
    public Skeleton? skeleton;
    public string? initialSkinName;
    public float timeScale = 1f;
    public bool calculateNormals;
    public bool calculateTangents;
    public float zSpacing;
    public string? defaultShader;
    public bool bStart;
    public string[]? init_animations;

    protected MeshRenderer? meshFilter;
    protected Mesh? mesh1;
    protected Mesh? mesh2;
    protected bool useMesh1;
    protected Vertex[] vertices = [];
    protected int lastVertexCount;
    protected Material[] sharedMaterials = [];
    protected readonly List<Material> submeshMaterials = [];
    protected readonly List<SubmeshRange> submeshes = [];

    // Reused every frame to hand the mesh its sub-meshes without a query allocating per figure.
    readonly List<int[]> submeshIndexes = [];
    readonly Vector2[] vertexPositions = new Vector2[4];

    /// <summary>True without an asset, when the asset yields no data, or when the skeleton stands on the asset's current data.</summary>
    public virtual bool Initialized
    {
        get
        {
            if (skeletonDataAsset is null) return true;
            var data = skeletonDataAsset.GetSkeletonData(true, init_animations);
            return data is null || skeleton?.Data == data;
        }
    }

    /// <summary>The mesh handed to the renderer last.</summary>
    public Mesh? CurrentMesh => meshFilter?.Mesh;

    public IReadOnlyList<SubmeshRange> Submeshes => submeshes;

    public IReadOnlyList<Material> SubmeshMaterials => submeshMaterials;

    public virtual void Clear()
    {
        if (meshFilter is not null)
        {
            meshFilter.Mesh = null;
            meshFilter.Materials = [];
        }
        mesh1 = mesh2 = null;
        vertices = [];
        lastVertexCount = 0;
        submeshMaterials.Clear();
        submeshes.Clear();
        skeleton = null;
    }

    public virtual void Initialize()
    {
        meshFilter = Object.GetOrAddComponent<MeshRenderer>();
        mesh1 = new Mesh { PremultipliedColors = true };
        mesh2 = new Mesh { PremultipliedColors = true };
        vertices = [];
        var data = skeletonDataAsset?.GetSkeletonData(false, init_animations);
        if (data is null) return;
        skeleton = new Skeleton(data);
        if (!string.IsNullOrEmpty(initialSkinName) && initialSkinName != Skin.DefaultName && skeleton.SetSkin(initialSkinName))
            skeleton.SetSlotsToSetupPose();
    }

    public virtual void UpdateSkeleton(float seconds)
    {
        skeleton!.Update(timeScale * seconds);
        skeleton.UpdateWorldTransform();
    }

    public virtual void Reset() { }

    protected override void OnUpdate() => Step(Engine.Time.DeltaTime);

    /// <summary>One frame: pose the skeleton by the seconds and write the mesh.</summary>
    public void Step(float seconds)
    {
        if (!bStart) return;
        if (skeletonDataAsset is not null && skeletonDataAsset.GetSkeletonData(false, init_animations) is null)
        {
            Clear();
            return;
        }
        if (skeleton is null) Initialize();
        if (skeleton is null) return;
        UpdateSkeleton(seconds);
        BuildMesh(skeleton);
    }

    protected override void OnDestroy()
    {
        skeletonDataAsset?.Dispose();
        if (meshFilter is not null) meshFilter.Materials = [];
        if (skeleton is not null)
            foreach (var skin in skeleton.Data.Skins)
                foreach (var (_, attachment) in skin.Attachments) attachment.DetachMaterial();
        skeletonDataAsset = null;
        defaultShader = null;
        sharedMaterials = [];
        Clear();
    }

    void BuildMesh(Skeleton skeleton)
    {
        var drawOrder = skeleton.DrawOrder;
        submeshMaterials.Clear();
        var quadCount = 0;
        var submeshQuads = 0;
        Material? last = null;
        foreach (var slot in drawOrder)
        {
            if (slot.Attachment?.Material is not { } material) continue;
            if (last is not null && material != last)
            {
                AddSubmesh(last, quadCount, submeshQuads, false);
                submeshQuads = 0;
            }
            last = material;
            quadCount++;
            submeshQuads++;
        }
        if (last is not null) AddSubmesh(last, quadCount, submeshQuads, true);

        if (sharedMaterials.Length == submeshMaterials.Count) submeshMaterials.CopyTo(sharedMaterials);
        else sharedMaterials = [.. submeshMaterials];
        meshFilter!.Materials = sharedMaterials;

        var mesh = useMesh1 ? mesh1! : mesh2!;
        meshFilter.Mesh = mesh;

        var vertexCount = quadCount * 4;
        var reallocated = vertexCount > vertices.Length;
        if (reallocated)
        {
            vertices = new Vertex[vertexCount];
            mesh1!.Clear();
            mesh2!.Clear();
        }
        else
        {
            Array.Clear(vertices, vertexCount, Math.Max(0, lastVertexCount - vertexCount));
        }
        lastVertexCount = vertexCount;

        var sc = skeleton.Color;
        var v = 0;
        for (var n = 0; n < drawOrder.Count; n++)
        {
            var slot = drawOrder[n];
            if (slot.Attachment is not { Material: not null } region) continue;
            region.ComputeWorldVertices(slot.Bone, vertexPositions);
            var z = zSpacing * n;
            var a = (byte)(sc.A * slot.Color.A * 255f);
            var color = Color.FromBytes((byte)(sc.R * slot.Color.R * a), (byte)(sc.G * slot.Color.G * a), (byte)(sc.B * slot.Color.B * a), a);
            var uvs = region.UVs;
            // Corners bottom-left, bottom-right, top-left, top-right: the index pattern below makes two triangles of them.
            ReadOnlySpan<int> corner = [0, 3, 1, 2];
            for (var k = 0; k < 4; k++)
            {
                var p = vertexPositions[corner[k]];
                vertices[v + k] = new Vertex(new Vector3(p.X, p.Y, z), color, uvs[corner[k]]);
            }
            v += 4;
        }

        mesh.SetVertices(vertices);
        submeshIndexes.Clear();
        for (var i = 0; i < submeshMaterials.Count; i++) submeshIndexes.Add(submeshes[i].indexes);
        mesh.SetSubMeshes(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(submeshIndexes));

        if (reallocated && calculateNormals)
        {
            var other = useMesh1 ? mesh2! : mesh1!;
            other.SetVertices(vertices);
            var normals = Enumerable.Repeat(Normal, vertices.Length).ToArray();
            mesh1!.SetNormals(normals);
            mesh2!.SetNormals(normals);
            if (calculateTangents)
            {
                var tangents = Enumerable.Repeat(Tangent, vertices.Length).ToArray();
                mesh1.SetTangents(tangents);
                mesh2.SetTangents(tangents);
            }
        }
        useMesh1 = !useMesh1;
    }

    void AddSubmesh(Material material, int endQuad, int quadCount, bool lastSubmesh)
    {
        var index = submeshMaterials.Count;
        submeshMaterials.Add(material);
        if (submeshes.Count <= index) submeshes.Add(new SubmeshRange());
        var submesh = submeshes[index];
        var indexCount = quadCount * 6;
        if (lastSubmesh && submesh.indexes.Length > indexCount)
        {
            Array.Clear(submesh.indexes, indexCount, submesh.indexes.Length - indexCount);
            submesh.indexCount = indexCount;
        }
        else if (submesh.indexes.Length != indexCount)
        {
            submesh.indexes = new int[indexCount];
            submesh.indexCount = 0;
        }
        var firstVertex = (endQuad - quadCount) * 4;
        if (submesh.firstVertex == firstVertex && submesh.indexCount >= indexCount) return;
        submesh.firstVertex = firstVertex;
        submesh.indexCount = indexCount;
        var indexes = submesh.indexes;
        for (int i = 0, v = firstVertex; i < indexCount; i += 6, v += 4)
        {
            indexes[i] = v;
            indexes[i + 1] = v + 2;
            indexes[i + 2] = v + 1;
            indexes[i + 3] = v + 2;
            indexes[i + 4] = v + 3;
            indexes[i + 5] = v + 1;
        }
    }
}
