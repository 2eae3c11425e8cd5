/// <summary>Places a component class in the Analytic context.</summary>
public sealed class AnalyticAttribute : Ecs.ContextAttribute
{
    public AnalyticAttribute() : base("Analytic") { }
}
