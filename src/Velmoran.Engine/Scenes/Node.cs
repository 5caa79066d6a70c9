using System.Collections;

namespace Velmoran.Engine;

/// <summary>An object of the scene: it has children, carries components, and is active or not.</summary>
/// <remarks>It is enumerable only so that layouts can list its children in an initialiser.</remarks>
public class Node(string name = "") : IEnumerable
{
    private readonly List<Node> _children = [];
    private List<Component>? _components;
    private bool _active = true;
    private bool _isRoot;

    public string Name { get; set; } = name;

    public Node? Parent { get; private set; }

    /// <summary>From the back to the front.</summary>
    public IReadOnlyList<Node> Children => _children;

    /// <summary>This node's own switch. Whether it really runs and shows is <see cref="IsActiveInScene"/>.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value)
                return;
            _active = value;
            Parent?.OnChildrenChanged();
            RefreshActivity();
        }
    }

    /// <summary>Whether this node and all its ancestors are active and part of a running app.</summary>
    public bool IsActiveInScene => Owner is not null;

    public bool IsDestroyed { get; private set; }

    /// <summary>The names from the scene down to this node, for messages.</summary>
    public string Path => string.Join('/', Ancestors().Reverse().Append(this).Select(node => node.Name).Where(n => n.Length > 0));

    /// <summary>The app in which this node is active, if it is.</summary>
    internal Runtime? Owner { get; private set; }

    /// <summary>Adds a child in front of the others, taking it from its former parent. Null adds nothing.</summary>
    public void Add(Node? child)
    {
        if (child is not null)
            Insert(_children.Count, child);
    }

    public void Add(Component component) => Attach(component);

    public void AddRange(IEnumerable<Node> children)
    {
        foreach (var child in children)
            Add(child);
    }

    public void Insert(int index, Node child)
    {
        child.Parent?.Unlink(child);
        child.Parent = this;
        _children.Insert(Math.Min(index, _children.Count), child);
        OnChildrenChanged();
        child.RefreshActivity();
    }

    public void BringToFront() => Parent?.Add(this);

    public T Attach<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        (_components ??= []).Add(component);
        component.RefreshActivity();
        return component;
    }

    /// <summary>This node's first component of a type.</summary>
    public T? Get<T>()
        where T : class => _components?.OfType<T>().FirstOrDefault();

    /// <summary>The components of a type on this node and on all below it, active or not.</summary>
    public IEnumerable<T> ComponentsBelow<T>() => SelfAndDescendants().SelectMany(node => node._components?.OfType<T>() ?? []);

    public IEnumerable<Node> SelfAndDescendants() => _children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    /// <summary>From the parent up.</summary>
    public IEnumerable<Node> Ancestors()
    {
        for (var node = Parent; node is not null; node = node.Parent)
            yield return node;
    }

    /// <summary>Takes this node out of the scene for good, with everything below it.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        RefreshActivity();
        DestroyChildren();
        foreach (var component in _components?.ToArray() ?? [])
            component.Destroy();
        Parent?.Unlink(this);
    }

    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray())
            child.Destroy();
    }

    IEnumerator IEnumerable.GetEnumerator() => _children.GetEnumerator();

    public override string ToString() => $"{GetType().Name} {Path}";

    internal void BecomeRoot(Runtime runtime)
    {
        _isRoot = true;
        Owner = runtime;
    }

    /// <summary>A child came, went, moved, or was switched on or off.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    private void Unlink(Node child)
    {
        _children.Remove(child);
        child.Parent = null;
        OnChildrenChanged();
    }

    // The whole branch changes state before any hook runs, so that a hook finds its neighbours as they now are.
    private void RefreshActivity()
    {
        List<Component>? affected = null;
        Propagate(_isRoot ? Owner : Parent?.Owner, ref affected);
        foreach (var component in affected ?? [])
            component.RefreshActivity();
    }

    private void Propagate(Runtime? parentOwner, ref List<Component>? affected)
    {
        var owner = _active && !IsDestroyed ? parentOwner : null;
        if (owner == Owner)
            return;
        Owner = owner;
        if (_components is not null)
            (affected ??= []).AddRange(_components);
        foreach (var child in _children)
            child.Propagate(owner, ref affected);
    }
}
