Console.WriteLine("Gatewarden");
