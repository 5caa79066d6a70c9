using Velmoran.Game.Backend;
using Velmoran.Game.Foundation;

namespace Velmoran.Game.Scenes;

/// <summary>Builds an edition's main scene: one of each service and screen, with every reference between them set.</summary>
internal sealed partial class MainScene(VelmGameSettings settings, LaunchOptions options, BackendAsyncOperationsLayer backend)
{
    private readonly Widget _root = new(nameof(MainScene));
    private readonly Widget[] _layers = [.. Enum.GetNames<Layer>().Select(name => new Widget($"{name}Layer"))];
    private readonly List<object> _services = [];

    /// <summary>Whether this is the edition for younger players, which has screens of its own.</summary>
    private bool IsTambrel => settings is TambrelGameSettings;

    public Widget Build()
    {
        _root.AddRange(_layers);
        Show(Layer.Background, new Backdrop(Theme.Palette.Backdrop));

        AddFoundation();
        AddRules();
        AddRooms();
        AddBackend();
        AddPopups();
        AddTileTable();
        AddTableScreens();
        AddMenu();
        AddProfileScreens();
        AddSocial();
        AddTutorial();
        AddCompetitions();
        AddEconomy();
        AddFlow();

        Find<TranslateUtil>().RTLSensitiveViews.AddRange(_root.ComponentsBelow<IRTLSensitive>());
        Find<ScreenSizeMaster>().NarrowScreenViews.AddRange(_root.ComponentsBelow<INarrowScreenView>());
        Find<ScreenSizeMaster>().BufferViews.AddRange(_root.ComponentsBelow<WideScreenBufferView>());
        SceneWiring.Wire(_root.ComponentsBelow<Component>(), _services);
        return _root;
    }

    /// <summary>Adds a component that has no widgets, and offers it to every reference that it fits.</summary>
    private T Service<T>(T service)
        where T : Component
    {
        _root.Add(new Node(service.GetType().Name) { service });
        return Offer(service);
    }

    /// <summary>Lays a view out and offers it to every reference that it fits. The caller puts the widget into the scene.</summary>
    private Widget View<T>(T view, Func<T, Widget> layout)
        where T : Component => layout(Offer(view)).Named(view.GetType().Name).Carrying(view);

    /// <summary>Offers something that is already in the scene, or is no component, to every reference that it fits.</summary>
    private T Offer<T>(T service)
        where T : class
    {
        _services.Add(service);
        return service;
    }

    /// <summary>Puts a widget in front of what a layer already holds.</summary>
    private void Show(Layer layer, Widget widget) => _layers[(int)layer].Add(widget);

    /// <summary>A service that an earlier step has added.</summary>
    private T Find<T>() => _services.OfType<T>().Single();
}
