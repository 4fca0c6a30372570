namespace Brindlewick.Engine;

/// <summary>
/// Orders the first-frame hooks of components created in the same frame: lower runs first;
/// components without it have 0. Ties keep creation order.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute : Attribute
{
    /// <summary>Creates the attribute.</summary>
    public ExecutionOrderAttribute(int order) => Order = order;

    /// <summary>The priority; lower first.</summary>
    public int Order { get; }
}
