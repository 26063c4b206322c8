namespace Engine.Assets;

/// <summary>A tree of objects to make copies of. It is put together on first use, so naming one costs nothing.</summary>
public sealed class Template : Asset
{
    private string file = "";
    private SceneObject? root;

    /// <summary>The dormant original. Read it or copy it, but do not change it.</summary>
    public SceneObject Root => root ?? Build();

    public SceneObject Spawn(SceneObject? parent = null) => Root.Copy(parent);

    public T Spawn<T>(SceneObject? parent = null) where T : class => Spawn(parent).Require<T>();

    protected internal override void Read(string file) => this.file = file;

    private SceneObject Build()
    {
        var builder = new TemplateBuilder();
        root = builder.CreateObjects(ObjectLayout.Load(Name, file), null);
        try
        {
            builder.BindComponents();
            return root;
        }
        catch
        {
            root = null;
            throw;
        }
    }
}
