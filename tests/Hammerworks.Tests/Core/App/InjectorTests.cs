// Marked fields are written by the injector through reflection, which the compiler cannot see.
#pragma warning disable CS0649

using Hammerworks.Core.App;

namespace Hammerworks.Tests.Core.App;

/// <summary>
/// Covers the injector's binding, lookup through parents and filling of marked fields. The small
/// nested types are the services and consumers, each shaped to bring out one rule.
/// </summary>
public class InjectorTests
{
    private sealed class ServiceA : IInjectable
    {
    }

    private sealed class ServiceB : IInjectable
    {
    }

    private interface IService : IInjectable
    {
    }

    private sealed class ServiceImpl : IService
    {
    }

    /// <summary>
    /// Has one marked field that a derived class can see and one that it cannot, so the same class
    /// gives different results when reflected directly and through DerivedConsumer.
    /// </summary>
    private class BaseConsumer
    {
        [Inject]
        protected ServiceA? baseVisible;

        // A base's private field is not the derived class's to fill.
        [Inject]
        private ServiceB? basePrivate;

        public ServiceA? BaseVisible => baseVisible;

        public ServiceB? BasePrivate => basePrivate;
    }

    /// <summary>
    /// An unmarked field sits between the two marked ones, to show that the mark decides and not
    /// the type or the position.
    /// </summary>
    private sealed class DerivedConsumer : BaseConsumer
    {
        [Inject]
        public ServiceB? First;

        public ServiceA? NotMarked;

        [Inject]
        public Injector? Second;
    }

    /// <summary>
    /// The middle field's type is left unbound in the test, so the fields around it show how far
    /// injection got.
    /// </summary>
    private sealed class OrderProbe
    {
        [Inject]
        public ServiceA? First;

        [Inject]
        public ServiceImpl? Unbound;

        [Inject]
        public ServiceB? Last;
    }

    private sealed class NoMarks
    {
        public ServiceA? Field;
    }

    private sealed class WantsInterface
    {
        [Inject]
        public IService? Service;
    }

    private sealed class WantsConcrete
    {
        [Inject]
        public ServiceImpl? Service;
    }

    /// <summary>
    /// Both a service and a consumer: it can be bound itself and also has a field to fill.
    /// </summary>
    private sealed class SelfWiring : IInjectable
    {
        [Inject]
        public ServiceA? Service;
    }

    [Fact]
    public void PostBindings_injects_every_object_bound_in_the_injector()
    {
        var injector = new Injector();
        var a = new ServiceA();
        var wiring = new SelfWiring();
        injector.Bind(a);
        injector.Bind(wiring);

        // The bindings are made first and the fields filled afterwards, so bound objects may
        // depend on one another whatever the order of binding.
        injector.PostBindings();

        Assert.Same(a, wiring.Service);
    }

    [Fact]
    public void Own_fields_come_first_in_declaration_order_then_visible_base_fields()
    {
        var fields = Injector.Reflector.Reflect(typeof(DerivedConsumer));

        // The order matters because injection stops at the first unbound type, so it decides which
        // fields are already set by then.
        Assert.Equal(new[] { "First", "Second", "baseVisible" }, fields.Select(f => f.Name).ToArray());
    }

    [Fact]
    public void Inject_fills_own_and_inherited_fields_but_not_a_base_private_one()
    {
        var injector = new Injector();
        var a = new ServiceA();
        var b = new ServiceB();
        injector.Bind(a);
        injector.Bind(b);
        var consumer = new DerivedConsumer();

        injector.Inject(consumer);

        Assert.Same(b, consumer.First);
        // The injector was never bound by the test; it answers for its own type.
        Assert.Same(injector, consumer.Second);
        Assert.Same(a, consumer.BaseVisible);
        Assert.Null(consumer.BasePrivate);
        Assert.Null(consumer.NotMarked);
    }

    [Fact]
    public void A_base_class_injected_on_its_own_fills_its_private_field()
    {
        var injector = new Injector();
        var b = new ServiceB();
        injector.Bind(new ServiceA());
        injector.Bind(b);
        var consumer = new BaseConsumer();

        injector.Inject(consumer);

        // The private field is filled here because the object's own type is BaseConsumer, which
        // declares it.
        Assert.Same(b, consumer.BasePrivate);
    }

    [Fact]
    public void Get_of_an_unbound_type_names_it_in_the_exception()
    {
        // The parent is empty too, so the exception comes only after the whole chain has been
        // searched.
        var injector = new Injector(new Injector());

        var e = Assert.Throws<InjectorException>(() => injector.Get(typeof(ServiceA)));

        Assert.Equal("Could not get " + typeof(ServiceA).FullName + " from injector", e.Message);
        Assert.Throws<InjectorException>(() => injector.GetInstance<ServiceA>());
    }

    [Fact]
    public void An_unbound_field_stops_injection_there_leaving_earlier_fields_set()
    {
        var injector = new Injector();
        var a = new ServiceA();
        injector.Bind(a);
        injector.Bind(new ServiceB());
        var probe = new OrderProbe();

        var e = Assert.Throws<InjectorException>(() => injector.Inject(probe));

        Assert.Equal("Could not get " + typeof(ServiceImpl).FullName + " from injector", e.Message);
        // There is no rollback: the field before the unbound one keeps its value and the one after
        // it stays null, so a consumer can be left half filled.
        Assert.Same(a, probe.First);
        Assert.Null(probe.Last);
    }

    [Fact]
    public void Lookup_walks_the_parent_chain_and_a_child_binding_shadows_the_parent()
    {
        var root = new Injector();
        var child = new Injector(root);
        var rootA = new ServiceA();
        var childB = new ServiceB();
        root.Bind(rootA);
        root.Bind(new ServiceB());
        child.Bind(childB);

        // ServiceA is bound only in the root and is found there through the child. ServiceB is
        // bound in both, and the child's own object wins.
        Assert.Same(rootA, child.GetInstance<ServiceA>());
        Assert.Same(childB, child.GetInstance<ServiceB>());
        // A child returns itself and not its parent, although both could answer for the type.
        Assert.Same(child, child.GetInstance<Injector>());
        Assert.Throws<InjectorException>(() => root.Get(typeof(IService)));
    }

    [Fact]
    public void Binding_a_type_twice_keeps_the_second_object()
    {
        var injector = new Injector();
        var second = new ServiceA();
        injector.Bind(new ServiceA());
        injector.Bind(second);

        Assert.Same(second, injector.GetInstance<ServiceA>());
    }

    [Fact]
    public void A_binding_is_found_only_under_the_type_it_was_bound_as()
    {
        var byInterface = new Injector();
        // The explicit type argument makes the interface the key. The plain call below infers
        // ServiceImpl, so the same kind of object ends up under another key.
        byInterface.Bind<IService>(new ServiceImpl());
        var byClass = new Injector();
        byClass.Bind(new ServiceImpl());

        // Neither lookup falls back on inheritance: a class bound by interface is not found by
        // class, nor the other way round.
        Assert.Throws<InjectorException>(() => byInterface.Inject(new WantsConcrete()));
        Assert.Throws<InjectorException>(() => byClass.Inject(new WantsInterface()));
        var ok = new WantsInterface();
        byInterface.Inject(ok);
        Assert.IsType<ServiceImpl>(ok.Service);
    }

    [Fact]
    public void Marked_fields_are_reflected_once_per_type_and_shared_by_its_instances()
    {
        var injector = new Injector();
        var a = new ServiceA();
        injector.Bind(a);
        injector.Bind(new ServiceB());
        var first = new DerivedConsumer();
        var second = new DerivedConsumer();

        injector.Inject(first);
        // Taken between the two injections, so that the comparison below shows the second one did
        // not replace the cached list.
        var cached = Injector.Reflector.Reflect(typeof(DerivedConsumer));
        injector.Inject(second);

        Assert.Same(cached, Injector.Reflector.Reflect(typeof(DerivedConsumer)));
        Assert.Same(a, second.BaseVisible);
        Assert.Empty(Injector.Reflector.Reflect(typeof(NoMarks)));
        // An empty result is cached as well, so a type without marks is not reflected again.
        Assert.Same(Injector.Reflector.Reflect(typeof(NoMarks)), Injector.Reflector.Reflect(typeof(NoMarks)));
        // Nothing is marked, so nothing is looked up and the call must simply return.
        injector.Inject(new NoMarks());
    }
}
