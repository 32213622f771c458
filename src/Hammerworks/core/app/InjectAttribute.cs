namespace Hammerworks.Core.App;

/// <summary>Marks a field that <see cref="Injector.Inject"/> fills with the object bound under the field's declared type.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false, Inherited = false)]
public sealed class InjectAttribute : Attribute
{
}
