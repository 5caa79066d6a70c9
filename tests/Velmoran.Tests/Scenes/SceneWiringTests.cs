/*
 * Checks how SceneWiring fills the properties of components from a list of services, using small
 * components declared at the end, and that the game's assembly keeps no assignable static state.
 * The latter is done by reflection: a static field that is neither readonly nor const fails the
 * test, unless its type is compiler-generated.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Velmoran.Game.Scenes;

namespace Velmoran.Tests.Scenes;

public sealed class SceneWiringTests
{
    [Fact]
    public void AReferenceGetsTheServiceOfItsTypeAndAnOptionalOneMayStayEmpty()
    {
        var (user, bank) = (new User { Sign = new Label() }, new Bank());

        SceneWiring.Wire([user], [bank]);

        // Sign was created without a name and takes that of the property holding it.
        Assert.Equal((bank, null, nameof(User.Sign)), (user.BankRef, user.ShopRef, user.Sign.Name));
    }

    [Fact]
    public void EveryMissingOrAmbiguousReferenceIsNamed()
    {
        // Wire gathers the faults of all components before it throws, so one message names all
        // four. The value true is offered as a service to show that even a matching Boolean is not
        // used.
        var error = Assert.Throws<InvalidOperationException>(() =>
            SceneWiring.Wire([new User(), new Switchboard()], [new Shop(), new Shop(), true]));

        Assert.Contains("User.BankRef is required", error.Message);
        Assert.Contains("User.Sign is required", error.Message);
        // An optional reference may stay empty, but two candidates are still an error.
        Assert.Contains("User.ShopRef could be any of Shop, Shop", error.Message);
        Assert.Contains("Switchboard.LoudRef is a Boolean, which no service can fill", error.Message);
    }

    // The tests run many apps in one process. What one of them changes in a static field, all the others would see.
    [Fact]
    public void TheGameHasNoStaticFieldThatCanBeAssigned() => Assert.Empty(
        from type in typeof(Launcher).Assembly.GetTypes()
        where !type.IsDefined(typeof(CompilerGeneratedAttribute))
        from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        where field is { IsInitOnly: false, IsLiteral: false }
        select $"{type.Name}.{field.Name}");

    private sealed class Bank;

    private sealed class Shop;

    /// <summary>
    /// The question mark alone makes ShopRef optional; the null! on the others only quiets the
    /// compiler and leaves them required.
    /// </summary>
    private sealed class User : Component
    {
        public Bank BankRef { get; set; } = null!;
        public Shop? ShopRef { get; set; }
        public Label Sign { get; set; } = null!;
    }

    private sealed class Switchboard : Component
    {
        public bool LoudRef { get; set; }
    }
}
