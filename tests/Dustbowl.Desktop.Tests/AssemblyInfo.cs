using Xunit;

// The engine has one current runtime at a time, and the smoke tests each drive a whole window.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
