namespace Hammerworks.Data.Tables;

/// <summary>
/// A table column a row may leave out; it then keeps the row's initial value. Every other column must be in
/// every row, so a column removed from a file stops the load instead of reading as zero.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class OptionalColumnAttribute : Attribute
{
}
