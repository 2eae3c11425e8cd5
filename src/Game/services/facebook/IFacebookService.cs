namespace Core.Services.FacebookService;

/// <summary>The social service.</summary>
public interface IFacebookService
{
    void Initialize();
}
