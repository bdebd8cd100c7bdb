[assembly: CollectionBehavior(DisableTestParallelization = true)]

// The store, lock and permission tests use Unix file modes and signals.
[assembly: System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
