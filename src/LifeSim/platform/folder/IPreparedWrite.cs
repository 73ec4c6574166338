namespace LifeSim.Platform;

/// <summary>A write checked and waiting to replace its target.</summary>
public interface IPreparedWrite : IDisposable
{
    /// <summary>Puts the written file in place of the target; a write disposed uncommitted leaves the target as it was.</summary>
    void Commit();
}
