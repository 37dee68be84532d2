// Replaced by the MonoGame host.
Console.WriteLine("Five Spirits");
